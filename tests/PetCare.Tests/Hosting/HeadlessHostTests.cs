/*
 * Checks when HeadlessHost.Run stops and what it leaves in the engine and trace. Each test drives
 * a fresh engine with an empty or parsed script; the returned count is the number of frames run,
 * whether the limit, a script's quit or Engine.Quit ended it.
 */
namespace PetCare.Tests.Hosting;

using System.Text;
using PetCare.Platform.Core;
using PetCare.Platform.Hosting;
using PetCare.Platform.Hosting.Scripting;

public sealed class HeadlessHostTests
{
    private readonly Engine _engine = new();

    [Fact]
    public void The_host_runs_the_frames_asked_for_at_a_sixtieth_of_a_second_each()
    {
        var ran = new HeadlessHost(_engine, InputScript.Empty, trace: null).Run(90);

        Assert.Equal(90, ran);
        Assert.Equal(90, _engine.Time.FrameCount);
        // 90 frames at 1/60 s make 1.5 s; the tolerance absorbs float rounding.
        Assert.Equal(1.5f, _engine.Time.UnscaledElapsed, 1e-4f);
    }

    [Fact]
    public void A_quit_ends_the_run_after_its_frame_and_a_screenshot_is_noted_as_skipped()
    {
        using var stream = new MemoryStream();
        var trace = new TraceWriter(stream);
        var script = InputScript.Parse("2 screenshot menu.png\n4 quit");

        var ran = new HeadlessHost(_engine, script, trace).Run(100);

        Assert.Equal(4, ran);
        var lines = Encoding.UTF8.GetString(stream.ToArray()).TrimEnd('\n').Split('\n');
        Assert.Equal(4, lines.Length);
        // The trace has one line per frame, so index 1 is frame 2, where the script asks for the
        // screenshot.
        Assert.Contains("menu.png", lines[1]);
        Assert.Contains(_engine.LogBook.All, line => line.Text.Contains("screenshot menu.png skipped"));
    }

    [Fact]
    public void The_game_asking_to_quit_ends_the_run_after_that_frame()
    {
        Support.Stage.Load(_engine, () => new GameObject("Quitter").AddComponent<Support.Probe>().After = callback =>
        {
            // The quit comes from inside frame 3, and that frame still counts towards the total.
            if (callback == "Frame" && _engine.Time.FrameCount == 3) _engine.Quit();
        });

        var ran = new HeadlessHost(_engine, InputScript.Empty, trace: null).Run(100);

        Assert.Equal(3, ran);
    }
}
