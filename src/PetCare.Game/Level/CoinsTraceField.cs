/*
 * Writes the coin balance into a trace line, asking the data manager afresh each time.
 */
using System.Text.Json;
using PetCare.Game.Persistence;
using PetCare.Platform.Hosting;

namespace PetCare.Game.Level;

/// <summary>The wallet's balance; null with no data manager.</summary>
public sealed class CoinsTraceField : ITraceField
{
    public string Name => "coins";

    public void WriteValue(Utf8JsonWriter writer)
    {
        // Null keeps a missing manager distinguishable from an empty wallet's 0.
        if (DataManager.Instance is { } data) writer.WriteNumberValue(data.GetCoins());
        else writer.WriteNullValue();
    }
}
