using System.Numerics;
using System.Text.Json;

namespace PetCare.Platform.Hosting;

/// <summary>How trace fields write a vector: a named array of three numbers, to four decimals.</summary>
public static class TraceVector
{
    public static void Write(Utf8JsonWriter writer, JsonEncodedText name, Vector3 v)
    {
        writer.WriteStartArray(name);
        writer.WriteNumberValue(Math.Round(v.X, 4));
        writer.WriteNumberValue(Math.Round(v.Y, 4));
        writer.WriteNumberValue(Math.Round(v.Z, 4));
        writer.WriteEndArray();
    }
}
