using System.Text.Json;
using PetCare.Platform.Hosting;

namespace PetCare.Game.Level;

/// <summary>Whether the HUD is faded for something else's focus; null in a scene without the HUD.</summary>
public sealed class FocusTraceField : ITraceField
{
    public string Name => "focus";

    public void WriteValue(Utf8JsonWriter writer)
    {
        if (UIManager.Instance is { } ui) writer.WriteBooleanValue(ui.isFocus);
        else writer.WriteNullValue();
    }
}
