using System.Text.Json;

namespace PetCare.Platform.Hosting;

/// <summary>A named value the game adds to each trace line.</summary>
public interface ITraceField
{
    string Name { get; }

    /// <summary>Writes the value (not the name); null when it is not available.</summary>
    void WriteValue(Utf8JsonWriter writer);
}
