using System.Text.Json;
using PetCare.Platform.Hosting;

namespace PetCare.Game.Story;

/// <summary>The cutscene in the trace: presentation flag and the director's time, or null without a timeline manager.</summary>
public sealed class CutsceneTraceField : ITraceField
{
    public string Name => "cutscene";

    public void WriteValue(Utf8JsonWriter writer)
    {
        if (TimelineManager.Instance is not { } manager)
        {
            writer.WriteNullValue();
            return;
        }
        writer.WriteStartObject();
        writer.WriteBoolean("playing", manager.TimeLinePlaying);
        writer.WriteNumber("time", Math.Round(manager.playableDirector?.Time ?? 0d, 4));
        writer.WriteEndObject();
    }
}
