/*
 * Turns the command-line arguments into an immutable record of run settings. Parse starts from the
 * defaults and walks the arguments left to right, replacing the record with a changed copy at each
 * flag, so the last of a repeated flag wins. The helpers after it check the form of one value and
 * throw LaunchOptionsException when it does not fit. Paths and scene names are not looked up here,
 * so a missing file or scene shows only when the caller uses it.
 */
using System.Globalization;

namespace PetCare.Platform.Hosting;

/// <summary>The executable's command line.</summary>
public sealed record LaunchOptions
{
    /// <summary>
    /// Kept by hand beside the switch in Parse and the size defaults, so a new flag or default has
    /// to be changed in both places. Parse itself does not accept the word save and would refuse it
    /// as an unknown option.
    /// </summary>
    public const string Usage = """
        usage: petcare [options]
               petcare save show|write|reset [save options]   (petcare save --help)

          --headless          run without a window at a fixed 1/60 s per frame
          --frames N          stop after N frames
          --scene NAME        start in the named scene instead of the splash
          --data-dir DIR      keep saves and settings in DIR
          --input FILE        play an input script (see docs/input-script.md)
          --trace FILE        write one JSON line per frame
          --screenshot PATH   write a PNG of the last frame (window only)
          --seed N            make chance repeatable
          --size WxH          window size in pixels (default 1280x720)
          --fullscreen        start full screen (F11 toggles)
          --uncapped          draw as fast as possible, not at 60 fps (for measuring)
          --real-time         with --input in the window, follow the clock instead of 1/60 s a frame
          --help              show this text
        """;

    public bool Headless { get; init; }
    /// <summary>
    /// Null when the flag is absent; a given count is at least 1.
    /// </summary>
    public int? Frames { get; init; }
    public string? Scene { get; init; }
    public string? DataDir { get; init; }
    public string? InputFile { get; init; }
    public string? TraceFile { get; init; }
    public string? Screenshot { get; init; }
    public int? Seed { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }

    /// <summary>True when --size was given, so it wins over the player's stored window size.</summary>
    public bool SizeGiven { get; init; }
    public bool Uncapped { get; init; }
    public bool RealTime { get; init; }

    /// <summary>A scripted window run steps a fixed 1/60 s a frame, as headless does, so one script gives one trace.</summary>
    public bool FixedStep => Headless || (InputFile is not null && !RealTime);
    public bool ShowHelp { get; init; }

    /// <summary>Reads the flags; anything unknown or malformed throws with a one-line reason.</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            // Moves the loop index onto the value, so the loop's own step then lands on the next
            // flag: after "--frames 10" at 0 and 1, reading goes on at 2.
            string Value() => i + 1 < args.Count ? args[++i] : throw new LaunchOptionsException($"{flag} needs a value.");
            options = flag switch
            {
                "--headless" => options with { Headless = true },
                "--frames" => options with { Frames = PositiveInt(flag, Value()) },
                "--scene" => options with { Scene = NonEmpty(flag, Value()) },
                "--data-dir" => options with { DataDir = NonEmpty(flag, Value()) },
                "--input" => options with { InputFile = NonEmpty(flag, Value()) },
                "--trace" => options with { TraceFile = NonEmpty(flag, Value()) },
                "--screenshot" => options with { Screenshot = NonEmpty(flag, Value()) },
                "--seed" => options with { Seed = Int(flag, Value()) },
                "--size" => WithSize(options, Value()),
                "--fullscreen" => options with { Fullscreen = true },
                "--uncapped" => options with { Uncapped = true },
                "--real-time" => options with { RealTime = true },
                "--help" or "-h" => options with { ShowHelp = true },
                _ => throw new LaunchOptionsException($"unknown option '{flag}' (petcare --help lists them)."),
            };
        }
        // Checked after the loop so that the two flags clash in either order.
        if (options.Headless && options.Screenshot is not null)
            throw new LaunchOptionsException("--screenshot needs the window: there is no picture in --headless mode.");
        return options;
    }

    private static LaunchOptions WithSize(LaunchOptions options, string value)
    {
        // "1280x720" gives two parts; "1280" gives one and "1x2x3" three, and both are refused.
        // Digits only, so signs and spaces fail too, and neither side may exceed 16384.
        var parts = value.Split('x', 'X');
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) && w >= 320 && h >= 240 && w <= 16384 && h <= 16384)
            return options with { Width = w, Height = h, SizeGiven = true };
        throw new LaunchOptionsException($"--size wants WIDTHxHEIGHT of at least 320x240, such as 1280x720, not '{value}'.");
    }

    /// <summary>
    /// Zero fails the range test, while "+5", "-5" and a number too large for an int already fail
    /// to parse.
    /// </summary>
    private static int PositiveInt(string flag, string value)
        => int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : throw new LaunchOptionsException($"{flag} wants a whole number above 0, not '{value}'.");

    /// <summary>
    /// Unlike PositiveInt it takes a sign and zero, so "--seed -7" gives -7.
    /// </summary>
    private static int Int(string flag, string value)
        => int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new LaunchOptionsException($"{flag} wants a whole number, not '{value}'.");

    /// <summary>
    /// Refusing a leading "--" catches a forgotten value: "--scene --headless" fails instead of
    /// naming a scene "--headless".
    /// </summary>
    private static string NonEmpty(string flag, string value)
        => value.Length > 0 && !value.StartsWith("--", StringComparison.Ordinal) ? value : throw new LaunchOptionsException($"{flag} needs a value.");
}
