using System.Text.Json;
using PetCare.Platform.Hosting;

namespace PetCare.Game.Story;

/// <summary>The conversation in the trace: open flag and speaker, or null without a dialogue manager.</summary>
public sealed class DialogueTraceField : ITraceField
{
    public string Name => "dialogue";

    public void WriteValue(Utf8JsonWriter writer)
    {
        if (DialogueManager.Instance is not { } manager)
        {
            writer.WriteNullValue();
            return;
        }
        writer.WriteStartObject();
        writer.WriteBoolean("open", manager.isDialoging);
        writer.WriteString("speaker", manager.isDialoging ? manager.m_Character?.CharacterName : null);
        writer.WriteEndObject();
    }
}
