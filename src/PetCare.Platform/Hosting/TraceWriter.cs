using System.Buffers;
using System.Text.Json;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Storage;

namespace PetCare.Platform.Hosting;

/// <summary>
/// Writes one JSON object per frame: frame, time, unscaledTime, timeScale, scene, the fields
/// the game registers (player, activity, coins, focus are always present, null until someone
/// provides them), and the frame's log lines.
/// </summary>
public sealed class TraceWriter : IDisposable
{
    private static readonly string[] ReservedFields = { "player", "activity", "coins", "focus" };
    private static readonly byte[] NewLine = { (byte)'\n' };

    private readonly Stream _stream;
    // A frame's line is built here and written in one go; the buffer is kept for the next frame.
    private readonly ArrayBufferWriter<byte> _line = new(1 << 12);
    private readonly Utf8JsonWriter _json;
    private readonly List<ITraceField> _fields = new();
    private readonly List<string> _absentReserved = new(ReservedFields);

    /// <summary>Why the trace stopped (a full disk, a file that cannot be written), or null while it is written.</summary>
    public string? Problem { get; private set; }

    public TraceWriter(Stream stream)
    {
        _stream = stream;
        _json = new Utf8JsonWriter(_line, new JsonWriterOptions { Indented = false });
    }

    /// <summary>A new trace at the path the player named (a link there is followed); a FIFO or a device is refused.</summary>
    public static TraceWriter ToFile(string path)
    {
        var kind = FileKinds.Of(path);
        if (kind is not (FileKind.Missing or FileKind.Regular)) throw new IOException($"it is {FileKinds.Describe(kind)}, not a regular file");
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        return new TraceWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, 1 << 16));
    }

    /// <summary>Adds a field, or replaces the one of the same name.</summary>
    public void AddField(ITraceField field)
    {
        _fields.RemoveAll(f => f.Name == field.Name);
        _fields.Add(field);
        _absentReserved.Remove(field.Name);
    }

    /// <summary>Writes the frame's line; once a write fails the trace stops and <see cref="Problem"/> says why.</summary>
    public void WriteFrame(Engine engine)
    {
        if (Problem is not null) return;
        try
        {
            WriteLine(engine);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or NotSupportedException or ObjectDisposedException)
        {
            Stop(error);
        }
    }

    private void WriteLine(Engine engine)
    {
        var time = engine.Time;
        _line.ResetWrittenCount();
        _json.Reset(_line);
        _json.WriteStartObject();
        _json.WriteNumber("frame", time.FrameCount);
        _json.WriteNumber("time", Math.Round(time.Elapsed, 5));
        _json.WriteNumber("unscaledTime", Math.Round(time.UnscaledElapsed, 5));
        _json.WriteNumber("timeScale", Math.Round(time.TimeScale, 5));
        _json.WriteString("scene", engine.Scenes.Active.Name);
        foreach (var reserved in _absentReserved) _json.WriteNull(reserved);
        foreach (var field in _fields)
        {
            _json.WritePropertyName(field.Name);
            field.WriteValue(_json);
        }
        WriteLog(engine.LogBook.ThisFrame);
        _json.WriteEndObject();
        _json.Flush();
        _line.Write(NewLine);
        _stream.Write(_line.WrittenSpan);
    }

    private void WriteLog(IReadOnlyList<LogLine> lines)
    {
        _json.WriteStartArray("log");
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            _json.WriteStartObject();
            _json.WriteString("level", line.Level == LogLevel.Error ? "error" : "info");
            _json.WriteString("text", line.Text);
            _json.WriteEndObject();
        }
        _json.WriteEndArray();
    }

    private void Stop(Exception error)
    {
        Problem ??= error.Message;
    }

    /// <summary>Flushes what is buffered; a failure here is kept in <see cref="Problem"/>, not thrown.</summary>
    public void Dispose()
    {
        try
        {
            _json.Dispose();
            _stream.Dispose();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Stop(error);
        }
    }
}
