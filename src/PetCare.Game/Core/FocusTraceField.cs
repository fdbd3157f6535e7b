using System.Text.Json;
using PetCare.Platform.Hosting;

namespace PetCare.Game.Core;

/// <summary>
/// Whether something else has the player's focus this frame: player control withheld (a
/// dialogue, a cutscene, a focus shot, a level-end panel, the pause menu); in a scene without
/// the player, whether the HUD is faded for focus; null when there is neither.
/// </summary>
public sealed class FocusTraceField : ITraceField
{
    public string Name => "focus";

    public void WriteValue(Utf8JsonWriter writer)
    {
        if (GameManager.Instance?.Controller is { } controls) writer.WriteBooleanValue(!controls.CanControl);
        else if (Level.UIManager.Instance is { } hud) writer.WriteBooleanValue(hud.isFocus);
        else writer.WriteNullValue();
    }
}
