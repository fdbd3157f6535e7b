using System.Buffers;
using System.Text.Json;

namespace PetCare.Platform.Storage;

/// <summary>
/// The preferences in memory and their file: one JSON object with a section per value type,
/// <c>{"int":{"Mode":1},"float":{},"string":{}}</c>. A key lives in one section at a time.
/// Floats that JSON cannot hold as numbers are written as the strings "NaN", "Infinity" and
/// "-Infinity".
/// </summary>
internal sealed class PreferenceEntries
{
    private const string IntSection = "int";
    private const string FloatSection = "float";
    private const string StringSection = "string";

    public Dictionary<string, int> Ints { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, float> Floats { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, string> Strings { get; } = new(StringComparer.Ordinal);

    private static readonly Comparison<string> Ordinal = string.CompareOrdinal;

    // The file's bytes, their writer and a section's keys in order, used again at every change:
    // a setting changed in play (a character browsed to) builds none of them.
    private readonly ArrayBufferWriter<byte> _file = new(256);
    private readonly Utf8JsonWriter _writer;
    private readonly List<string> _keys = new();

    public PreferenceEntries() => _writer = new Utf8JsonWriter(_file, new JsonWriterOptions { Indented = true });

    public bool Contains(string key) => Ints.ContainsKey(key) || Floats.ContainsKey(key) || Strings.ContainsKey(key);

    /// <summary>Removes the key from every section; true if it was there.</summary>
    public bool Remove(string key) => Ints.Remove(key) | Floats.Remove(key) | Strings.Remove(key);

    public bool IsEmpty => Ints.Count == 0 && Floats.Count == 0 && Strings.Count == 0;

    public void Clear()
    {
        Ints.Clear();
        Floats.Clear();
        Strings.Clear();
    }

    /// <summary>Reads a preference file; a file of another shape throws <see cref="FormatException"/>.</summary>
    public static PreferenceEntries Parse(ReadOnlyMemory<byte> json)
    {
        var entries = new PreferenceEntries();
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the file is not a JSON object");
            foreach (var section in document.RootElement.EnumerateObject())
                entries.ReadSection(section);
        }
        catch (JsonException error)
        {
            throw new FormatException(error.Message, error);
        }
        catch (InvalidOperationException error)
        {
            // Names and strings are decoded as they are read: invalid UTF-8 shows only here.
            throw new FormatException(error.Message, error);
        }
        return entries;
    }

    private void ReadSection(JsonProperty section)
    {
        if (section.Name is not (IntSection or FloatSection or StringSection)) return;  // written by a later version
        if (section.Value.ValueKind != JsonValueKind.Object) throw new FormatException($"section \"{section.Name}\" is not an object");
        foreach (var entry in section.Value.EnumerateObject())
        {
            Remove(entry.Name);
            switch (section.Name)
            {
                case IntSection: Ints[entry.Name] = ReadInt(entry); break;
                case FloatSection: Floats[entry.Name] = ReadFloat(entry); break;
                default: Strings[entry.Name] = ReadString(entry); break;
            }
        }
    }

    private static int ReadInt(JsonProperty entry)
        => entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out var value)
            ? value
            : throw new FormatException($"\"{entry.Name}\" is not a 32-bit integer");

    private static float ReadFloat(JsonProperty entry)
    {
        if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetSingle(out var number) && float.IsFinite(number)) return number;
        if (entry.Value.ValueKind == JsonValueKind.String)
            switch (entry.Value.GetString())
            {
                case "NaN": return float.NaN;
                case "Infinity": return float.PositiveInfinity;
                case "-Infinity": return float.NegativeInfinity;
            }
        throw new FormatException($"\"{entry.Name}\" is not a float");
    }

    private static string ReadString(JsonProperty entry)
        => entry.Value.ValueKind == JsonValueKind.String
            ? entry.Value.GetString()!
            : throw new FormatException($"\"{entry.Name}\" is not a string");

    /// <summary>The file's bytes, good until the next call.</summary>
    public ReadOnlyMemory<byte> Serialize()
    {
        _file.ResetWrittenCount();
        _writer.Reset();
        _writer.WriteStartObject();
        WriteSection(IntSection, Ints, static (w, v) => w.WriteNumberValue(v));
        WriteSection(FloatSection, Floats, WriteFloat);
        WriteSection(StringSection, Strings, static (w, v) => w.WriteStringValue(v));
        _writer.WriteEndObject();
        _writer.Flush();
        return _file.WrittenMemory;
    }

    private void WriteSection<T>(string name, Dictionary<string, T> values, Action<Utf8JsonWriter, T> writeValue)
    {
        _writer.WriteStartObject(name);
        _keys.Clear();
        foreach (var key in values.Keys) _keys.Add(key);
        _keys.Sort(Ordinal);
        foreach (var key in _keys)
        {
            _writer.WritePropertyName(key);
            writeValue(_writer, values[key]);
        }
        _writer.WriteEndObject();
    }

    private static void WriteFloat(Utf8JsonWriter writer, float value)
    {
        if (float.IsFinite(value)) writer.WriteNumberValue(value);
        else writer.WriteStringValue(float.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity");
    }
}
