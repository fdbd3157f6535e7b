using System.Text.Json;
using PetCare.Game.Persistence;
using PetCare.Platform.Hosting;

namespace PetCare.Game.Level;

/// <summary>The current activity index of the save record; null with no data manager.</summary>
public sealed class ActivityTraceField : ITraceField
{
    public string Name => "activity";

    public void WriteValue(Utf8JsonWriter writer)
    {
        if (DataManager.Instance is { } data) writer.WriteNumberValue(data.Data.Activity);
        else writer.WriteNullValue();
    }
}
