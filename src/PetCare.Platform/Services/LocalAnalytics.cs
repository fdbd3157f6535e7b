using System.Buffers;
using System.Globalization;
using System.Text.Json;
using Microsoft.Win32.SafeHandles;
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

    // "O" gives 28 characters for a time in UTC, 33 with an offset.
    private const int TimeLength = 33;

    private static readonly DataFile Current = new(FileName);
    private static readonly DataFile Old = new(OldFileName);

    // One line's bytes and their writer, used again for every line: a screen logged in play
    // (a character chosen, a level ended) builds no writer and no buffer.
    private readonly ArrayBufferWriter<byte> _line = new(256);
    private readonly Utf8JsonWriter _json;
    private readonly Lock _writing = new();

    public LocalAnalytics() => _json = new Utf8JsonWriter(_line);

    public void LogScreen(string name)
    {
        lock (_writing)
        {
            var line = Line(DateTime.UtcNow, name);
            var path = Current.Path;
            try
            {
                if (!Directory.Exists(DataFolder.Path)) Directory.CreateDirectory(DataFolder.Path);
                AtomicFile.RefuseOddTarget(path, allowLink: false);
                Append(path, line);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Error($"analytics: {FileName} cannot be written: {error.Message}");
            }
        }
    }

    /// <summary>Written field by field: the serializer's first call costs the menu's first frame tens of milliseconds of reflection.</summary>
    internal ReadOnlySpan<byte> Line(DateTime time, string screen)
    {
        _line.ResetWrittenCount();
        _json.Reset();
        Span<char> stamp = stackalloc char[TimeLength];
        time.TryFormat(stamp, out var stampLength, "O", CultureInfo.InvariantCulture);
        _json.WriteStartObject();
        _json.WriteString("time", stamp[..stampLength]);
        _json.WriteString("screen", screen);
        _json.WriteEndObject();
        _json.Flush();
        _line.Write("\n"u8);
        return _line.WrittenSpan;
    }

    private static void Rotate(string path)
    {
        var old = Old.Path;
        AtomicFile.RefuseOddTarget(old, allowLink: false);
        File.Move(path, old, overwrite: true);
    }

    /// <summary>
    /// The file was checked to be regular (or missing) just before; CreateNew makes a missing one
    /// without following anything. A bare handle, not a stream: a screen logged during play
    /// takes no stream and no write buffer. A line that would take the file past its length
    /// moves it aside first.
    /// </summary>
    private static void Append(string path, ReadOnlySpan<byte> line)
    {
        var file = Open(path);
        try
        {
            var length = RandomAccess.GetLength(file);
            if (length > 0 && length + line.Length > MaxFileLength)
            {
                file.Dispose();
                Rotate(path);
                file = Open(path);
                length = 0;
            }
            RandomAccess.Write(file, line, length);
        }
        finally
        {
            file.Dispose();
        }
    }

    private static SafeFileHandle Open(string path)
    {
        var mode = File.Exists(path) ? FileMode.Append : FileMode.CreateNew;
        return File.OpenHandle(path, mode, FileAccess.Write, FileShare.Read);
    }
}
