/*
 * Covers the JSON lines a TraceWriter produces, one per frame, and how it gives up when its stream
 * fails. The constructor loads a scene named Yard whose probe logs two messages on frame 2, and
 * RunAndRead ticks the engine, writes each frame and parses the stream's contents back. The last
 * test swaps in a stream of limited capacity and lets a HeadlessHost drive the frames.
 */
namespace PetCare.Tests.Hosting;

using System.Text;
using System.Text.Json;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Hosting;
using PetCare.Tests.Support;

public sealed class TraceWriterTests
{
    private readonly Engine _engine = new();
    private readonly MemoryStream _stream = new();
    private readonly TraceWriter _trace;

    public TraceWriterTests()
    {
        _trace = new TraceWriter(_stream);
        Stage.Load(_engine, () =>
        {
            Probe.On(new GameObject("Talker"), new List<string>()).After = callback =>
            {
                // Frame 2 is chosen so that a quiet frame lies on either side, which shows lines
                // leaking early or lingering.
                if (callback != "Frame" || _engine.Time.FrameCount != 2) return;
                Log.Info("hello");
                Log.Error("it \"broke\"");
            };
        }, name: "Yard");
    }

    private List<JsonElement> RunAndRead(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _engine.Tick(0.25f);
            // Written after the tick, so the line describes the frame just finished, including
            // what was logged during it.
            _trace.WriteFrame(_engine);
        }
        // The stream is read without flushing or disposing the writer, so these tests need each
        // WriteFrame to have reached it already.
        var text = Encoding.UTF8.GetString(_stream.ToArray());
        Assert.EndsWith("\n", text);
        // Without trimming the last newline, Split would end with an empty string, which is not
        // valid JSON and would throw.
        return text.TrimEnd('\n').Split('\n').Select(line => JsonDocument.Parse(line).RootElement).ToList();
    }

    [Fact]
    public void Each_frame_is_one_line_with_its_clock_scene_and_nulls_for_what_is_not_there_yet()
    {
        _engine.Time.TimeScale = 0.5f;

        var lines = RunAndRead(2);

        Assert.Equal(2, lines.Count);
        var second = lines[1];
        Assert.Equal(2, second.GetProperty("frame").GetInt32());
        // Two ticks of 0.25 s make 0.5 s unscaled; at half time scale the game clock has reached
        // 0.25 s.
        Assert.Equal(0.25, second.GetProperty("time").GetDouble(), 5);
        Assert.Equal(0.5, second.GetProperty("unscaledTime").GetDouble(), 5);
        Assert.Equal(0.5, second.GetProperty("timeScale").GetDouble(), 5);
        Assert.Equal("Yard", second.GetProperty("scene").GetString());
        // GetProperty throws on a missing name, so these fields must be present and null even
        // though no source was added for them.
        foreach (var field in new[] { "player", "activity", "coins", "focus" })
            Assert.Equal(JsonValueKind.Null, second.GetProperty(field).ValueKind);
    }

    [Fact]
    public void The_log_holds_only_the_lines_of_its_own_frame()
    {
        var lines = RunAndRead(3);

        Assert.Equal(0, lines[0].GetProperty("log").GetArrayLength());
        Assert.Equal(
            ["info:hello", "error:it \"broke\""],
            lines[1].GetProperty("log").EnumerateArray().Select(line => $"{line.GetProperty("level").GetString()}:{line.GetProperty("text").GetString()}"));
        Assert.Equal(0, lines[2].GetProperty("log").GetArrayLength());
    }

    [Fact]
    public void A_field_the_game_adds_replaces_its_null_and_a_second_of_the_same_name_replaces_the_first()
    {
        _trace.AddField(new FixedTraceField("coins", 5));
        _trace.AddField(new FixedTraceField("coins", 12));
        _trace.AddField(new FixedTraceField("lives", 3));

        var line = RunAndRead(1)[0];

        Assert.Equal(12, line.GetProperty("coins").GetInt32());
        Assert.Equal(3, line.GetProperty("lives").GetInt32());
        // JSON text may repeat a name, and GetProperty would then quietly return the last one.
        // Counting the properties shows that the null and the 5 are really gone.
        Assert.Single(line.EnumerateObject(), property => property.Name == "coins");
    }

    [Fact]
    public void A_full_disk_stops_the_trace_with_its_reason_and_the_headless_run_after_that_frame()
    {
        // 600 bytes leave room for a few lines but not for 100 frames, so the write fails partway
        // through the run.
        var disk = new FullDiskStream(capacity: 600);
        var trace = new TraceWriter(disk);

        var frames = new HeadlessHost(_engine, PetCare.Platform.Hosting.Scripting.InputScript.Empty, trace).Run(100);
        // Disposing after the failure must not throw, and the reason must still be readable
        // afterwards.
        trace.Dispose();

        Assert.InRange(frames, 2, 10);
        Assert.Equal("No space left on device", trace.Problem);
        var written = Encoding.UTF8.GetString(disk.ToArray());
        Assert.True(written.Length <= 600);
    }
}
