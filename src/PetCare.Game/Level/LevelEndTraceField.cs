using System.Text.Json;
using PetCare.Platform.Core;
using PetCare.Platform.Hosting;

namespace PetCare.Game.Level;

/// <summary>
/// The level-end panel on show ("complete" or "failed") and the coin figure on the completion
/// panel, so a headless run shows the count-up; null while neither panel is up.
/// </summary>
public sealed class LevelEndTraceField : ITraceField
{
    public string Name => "levelEnd";

    public void WriteValue(Utf8JsonWriter writer)
    {
        var ui = UIManager.Instance;
        var complete = ui?.taskCompletePanel is { } c && c.IsLive() && c.ActiveInHierarchy;
        var failed = ui?.taskFailedPanel is { } f && f.IsLive() && f.ActiveInHierarchy;
        if (!complete && !failed)
        {
            writer.WriteNullValue();
            return;
        }
        writer.WriteStartObject();
        writer.WriteString("panel", complete ? "complete" : "failed");
        if (complete && ui!.TaskCoinTxt.IsLive()) writer.WriteString("figure", ui.TaskCoinTxt.Value);
        writer.WriteEndObject();
    }
}
