using System.Buffers;
using System.Text.Json;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Storage;

namespace PetCare.Platform.Services;

/// <summary>
/// Keeps analytics on this machine, never sent anywhere: one JSON line per screen in the data
/// folder. Past <see cref="MaxFileLength"/> the file becomes <see cref="OldFileName"/> (replacing
/// the one before), so the two together never hold much more than 2 MB.
/// </summary>
public sealed class LocalAnalytics : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";
    public const string OldFileName = "analytics.1.jsonl";
    public const int MaxFileLength = 1 << 20;

    public void LogScreen(string name)
    {
        var line = Line(DateTime.UtcNow, name);
        var path = DataFolder.FileIn(FileName);
        try
        {
            Directory.CreateDirectory(DataFolder.Path);
            AtomicFile.RefuseOddTarget(path, allowLink: false);
            if (File.Exists(path) && new FileInfo(path).Length + line.Length > MaxFileLength) Rotate(path);
            Append(path, line);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"analytics: {FileName} cannot be written: {error.Message}");
        }
    }

    /// <summary>Written field by field: the serializer's first call costs the menu's first frame tens of milliseconds of reflection.</summary>
    internal static byte[] Line(DateTime time, string screen)
    {
        var buffer = new ArrayBufferWriter<byte>(96);
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", time.ToString("O"));
            json.WriteString("screen", screen);
            json.WriteEndObject();
        }
        buffer.Write("\n"u8);
        return buffer.WrittenSpan.ToArray();
    }

    private static void Rotate(string path)
    {
        var old = DataFolder.FileIn(OldFileName);
        AtomicFile.RefuseOddTarget(old, allowLink: false);
        File.Move(path, old, overwrite: true);
    }

    /// <summary>
    /// The file was checked to be regular (or missing) just before; CreateNew makes a missing one
    /// without following anything. A bare handle, not a stream: a screen logged during play
    /// (a character chosen) takes no stream and no write buffer.
    /// </summary>
    private static void Append(string path, byte[] line)
    {
        var mode = File.Exists(path) ? FileMode.Append : FileMode.CreateNew;
        using var file = File.OpenHandle(path, mode, FileAccess.Write, FileShare.Read);
        RandomAccess.Write(file, line, RandomAccess.GetLength(file));
    }
}
