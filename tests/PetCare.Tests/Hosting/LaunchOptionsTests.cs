/*
 * Pins down how a command line becomes a LaunchOptions value and how a bad one is refused. Both
 * theories feed one line of text through the local Parse helper, which cuts it into arguments the
 * way a simple shell would. The accepted rows compare the whole resulting object, and the refused
 * rows expect a LaunchOptionsException whose message names the cause on a single line.
 */
namespace PetCare.Tests.Hosting;

using PetCare.Platform.Hosting;

public sealed class LaunchOptionsTests
{
    /// <summary>
    /// Empty pieces are dropped, so "" parses as no arguments instead of one blank argument. A
    /// value that itself holds a space can't be written in these rows, because it would be cut in
    /// two.
    /// </summary>
    private static LaunchOptions Parse(string line) => LaunchOptions.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    /// <summary>
    /// Each row pairs a line with the complete options it should give; whatever a row leaves out
    /// must keep its default. SizeGiven is set beside Width and Height, which records that the size
    /// came from the command line, and the size separator works as x or X.
    /// </summary>
    public static TheoryData<string, LaunchOptions> Accepted => new()
    {
        { "", new LaunchOptions() },
        { "--headless", new LaunchOptions { Headless = true } },
        { "--frames 600", new LaunchOptions { Frames = 600 } },
        { "--scene MainMenu", new LaunchOptions { Scene = "MainMenu" } },
        { "--data-dir /tmp/petcare", new LaunchOptions { DataDir = "/tmp/petcare" } },
        { "--input walk.txt", new LaunchOptions { InputFile = "walk.txt" } },
        { "--trace t.jsonl", new LaunchOptions { TraceFile = "t.jsonl" } },
        { "--screenshot shot.png", new LaunchOptions { Screenshot = "shot.png" } },
        { "--seed -7", new LaunchOptions { Seed = -7 } },
        { "--size 1920x1080", new LaunchOptions { Width = 1920, Height = 1080, SizeGiven = true } },
        { "--size 320X240", new LaunchOptions { Width = 320, Height = 240, SizeGiven = true } },
        { "--input s.txt --real-time", new LaunchOptions { InputFile = "s.txt", RealTime = true } },
        { "--fullscreen", new LaunchOptions { Fullscreen = true } },
        { "--uncapped", new LaunchOptions { Uncapped = true } },
        { "--help", new LaunchOptions { ShowHelp = true } },
        { "-h", new LaunchOptions { ShowHelp = true } },
        {
            "--headless --frames 600 --trace t.jsonl --seed 3 --scene GamePlay",
            new LaunchOptions { Headless = true, Frames = 600, TraceFile = "t.jsonl", Seed = 3, Scene = "GamePlay" }
        },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void Each_flag_sets_its_option(string line, LaunchOptions expected)
    {
        // Compares by value over the whole object, so a flag that also disturbed an unrelated
        // option would fail here.
        Assert.Equal(expected, Parse(line));
    }

    /// <summary>
    /// The screenshot clash appears in both orders, since the refusal must not depend on which flag
    /// comes first.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("headless", "unknown option 'headless'")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--scene --headless", "--scene needs a value")]
    [InlineData("--frames 0", "--frames wants a whole number above 0, not '0'")]
    [InlineData("--frames -5", "--frames wants a whole number above 0")]
    [InlineData("--frames 1.5", "--frames wants a whole number above 0")]
    [InlineData("--frames ten", "--frames wants a whole number above 0")]
    [InlineData("--frames 99999999999", "--frames wants a whole number above 0")]
    [InlineData("--seed x", "--seed wants a whole number, not 'x'")]
    [InlineData("--size 1280", "--size wants WIDTHxHEIGHT")]
    [InlineData("--size 1280x", "--size wants WIDTHxHEIGHT")]
    [InlineData("--size axb", "--size wants WIDTHxHEIGHT")]
    [InlineData("--size 100x100", "--size wants WIDTHxHEIGHT of at least 320x240")]
    [InlineData("--size -1280x720", "--size wants WIDTHxHEIGHT")]
    [InlineData("--size 20000x20000", "--size wants WIDTHxHEIGHT")]
    [InlineData("--headless --screenshot shot.png", "--screenshot needs the window")]
    [InlineData("--screenshot shot.png --headless", "--screenshot needs the window")]
    public void A_bad_command_line_is_refused_with_a_one_line_reason(string line, string reason)
    {
        // Assert.Throws wants this exact exception type, so a FormatException or OverflowException
        // escaping from number parsing, as with 99999999999, would fail the row.
        var error = Assert.Throws<LaunchOptionsException>(() => Parse(line));

        // A substring match lets a row state just the start of the reason.
        Assert.Contains(reason, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }
}
