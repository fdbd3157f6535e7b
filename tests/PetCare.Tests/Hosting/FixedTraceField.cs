namespace PetCare.Tests.Hosting;

using System.Text.Json;
using PetCare.Platform.Hosting;

/// <summary>A trace field that always writes the same number.</summary>
public sealed class FixedTraceField(string name, int value) : ITraceField
{
    public string Name => name;

    public void WriteValue(Utf8JsonWriter writer) => writer.WriteNumberValue(value);
}
