using System.Text.Json;
using PetCare.Platform.Hosting;

namespace PetCare.Game.Persistence;

/// <summary>A number from the save record in memory in the trace ("activity", "coins"); null while no data manager runs.</summary>
public sealed class SaveTraceField : ITraceField
{
    private readonly Func<DataManager, int> _read;

    public SaveTraceField(string name, Func<DataManager, int> read)
    {
        Name = name;
        _read = read;
    }

    public string Name { get; }

    public void WriteValue(Utf8JsonWriter writer)
    {
        if (DataManager.Instance is { } data) writer.WriteNumberValue(_read(data));
        else writer.WriteNullValue();
    }
}
