/*
 * Checks how InputScript turns text into frame-ordered primitive actions, and how it refuses bad
 * input. Accepted scripts go through the Describe helpers, which flatten each action to a short
 * string so that whole sequences can be compared. Refused ones must throw InputScriptException,
 * with the line number where a particular line is at fault. The last two tests cover the limits on
 * action count and file length.
 */
namespace PetCare.Tests.Hosting;

using System.Globalization;
using PetCare.Platform.Hosting.Scripting;

public sealed class InputScriptTests
{
    /// <summary>
    /// Compound commands spread over frames: tap and click release one frame after they press. The
    /// drag from 0,0 to 30,60 over 3 frames moves by 10,20 a frame on frames 11 to 13 and releases
    /// on 14. The last case shows that the frame limit binds the number written in the script, not
    /// the release derived from it, which lands on 10000001.
    /// </summary>
    [Theory]
    [InlineData("3 down A", new[] { "3 KeyDown A" })]
    [InlineData("3 up Space", new[] { "3 KeyUp Space" })]
    [InlineData("3 tap Enter", new[] { "3 KeyDown Enter", "4 KeyUp Enter" })]
    [InlineData("2 down 7", new[] { "2 KeyDown D7" })]
    [InlineData("2 down leftshift", new[] { "2 KeyDown LeftShift" })]
    [InlineData("5 move 10 20.5", new[] { "5 Move 10 20.5" })]
    [InlineData("5 press right", new[] { "5 Press Right" })]
    [InlineData("5 release middle", new[] { "5 Release Middle" })]
    [InlineData("5 click 100 200", new[] { "5 Move 100 200", "5 Press Left", "6 Release Left" })]
    [InlineData("5 click-ui PlayButton", new[] { "5 ClickUi PlayButton" })]
    [InlineData("10 drag 0 0 30 60 3", new[] { "10 Move 0 0", "10 Press Left", "11 Move 10 20", "12 Move 20 40", "13 Move 30 60", "14 Release Left" })]
    [InlineData("7 screenshot shots/menu.png", new[] { "7 Screenshot shots/menu.png" })]
    [InlineData("9 quit", new[] { "9 Quit" })]
    [InlineData("10000000 tap A", new[] { "10000000 KeyDown A", "10000001 KeyUp A" })]
    public void Each_command_becomes_its_primitive_actions(string line, string[] expected)
    {
        Assert.Equal(expected, Describe(InputScript.Parse(line)));
    }

    [Theory]
    [InlineData("A")] [InlineData("Z")] [InlineData("m")] [InlineData("0")] [InlineData("9")]
    [InlineData("Space")] [InlineData("LeftShift")] [InlineData("Enter")] [InlineData("Escape")] [InlineData("Tab")]
    [InlineData("Up")] [InlineData("Down")] [InlineData("Left")] [InlineData("Right")] [InlineData("F11")]
    public void Every_named_key_is_understood(string name)
    {
        Assert.True(InputScript.TryParseKey(name, out _));
    }

    [Fact]
    public void Comments_and_blank_lines_are_skipped_and_actions_are_ordered_by_frame_keeping_the_order_within_a_frame()
    {
        // Mixed line endings, a line of spaces and an indented comment are all in the text. Frame
        // 4 is written before frame 2, so the result shows sorting by frame, while down before up
        // within each frame shows that ties keep their written order.
        var script = InputScript.Parse("# a comment\r\n\r\n   \n4 down B\n2 down A\n  # indented comment\n2 up A\n4 up B\n");

        Assert.Equal(["2 KeyDown A", "2 KeyUp A", "4 KeyDown B", "4 KeyUp B"], Describe(script));
    }

    [Theory]
    [InlineData("0 down A", 1, "'0' is not a frame number")]
    [InlineData("-1 down A", 1, "'-1' is not a frame number")]
    [InlineData("x down A", 1, "'x' is not a frame number")]
    [InlineData("2.5 down A", 1, "'2.5' is not a frame number")]
    [InlineData("3", 1, "expected '<frame> <command> ...'")]
    [InlineData("# intro\n\n3 jump A", 3, "unknown command 'jump'")]
    [InlineData("1 down A\n3 down", 2, "expected '<frame> down <Key>'")]
    [InlineData("3 down A B", 1, "expected '<frame> down <Key>'")]
    [InlineData("3 quit now", 1, "expected '<frame> quit'")]
    [InlineData("3 drag 1 2 3 4", 1, "expected '<frame> drag <x1> <y1> <x2> <y2> <frames>'")]
    [InlineData("10000001 down A", 1, "'10000001' is not a frame number (1 to 10000000)")]
    [InlineData("3 drag 1 2 3 4 0", 1, "'0' is not a drag length")]
    [InlineData("3 drag 1 2 3 4 2000000000", 1, "'2000000000' is not a drag length (1 to 3600 frames)")]
    [InlineData("3 move 1 abc", 1, "'abc' is not a number")]
    [InlineData("3 move 1 NaN", 1, "'NaN' is not a number")]
    [InlineData("3 down Banana", 1, "'Banana' is not a key name")]
    [InlineData("3 down None", 1, "'None' is not a key name")]
    [InlineData("3 down 12", 1, "'12' is not a key name")]
    [InlineData("3 down A,B", 1, "'A,B' is not a key name")]
    [InlineData("3 press top", 1, "'top' is not a mouse button")]
    [InlineData("3 release 1", 1, "'1' is not a mouse button")]
    public void A_malformed_line_is_refused_with_its_line_number(string text, int line, string reason)
    {
        var error = Assert.Throws<InputScriptException>(() => InputScript.Parse(text));

        Assert.Equal(line, error.Line);
        Assert.StartsWith($"line {line}: ", error.Message);
        // The reason is matched as a fragment, so a case may leave out the rest of the message,
        // such as the allowed range.
        Assert.Contains(reason, error.Message);
    }

    private static string[] Describe(InputScript script) => script.Actions.Select(Describe).ToArray();

    /// <summary>
    /// Coordinates are formatted with the invariant culture so that 20.5 keeps its point on any
    /// machine. The last arm serves kinds that carry a text argument, such as ClickUi and
    /// Screenshot.
    /// </summary>
    private static string Describe(ScriptAction action) => action.Kind switch
    {
        ScriptActionKind.KeyDown or ScriptActionKind.KeyUp => $"{action.Frame} {action.Kind} {action.Key}",
        ScriptActionKind.Move => string.Create(CultureInfo.InvariantCulture, $"{action.Frame} Move {action.X} {action.Y}"),
        ScriptActionKind.Press or ScriptActionKind.Release => $"{action.Frame} {action.Kind} {action.Button}",
        ScriptActionKind.Quit => $"{action.Frame} Quit",
        _ => $"{action.Frame} {action.Kind} {action.Argument}",
    };

    [Fact]
    public void A_script_of_long_drags_past_a_million_actions_is_refused_by_line_before_it_takes_the_memory()
    {
        // 300 lines of the longest drag: about 9 KB of text, over a million actions.
        var text = string.Concat(Enumerable.Range(0, 300).Select(i => $"{i * 4000 + 1} drag 0 0 1900 1000 {InputScript.LongestDrag}\n"));

        var error = Assert.Throws<InputScriptException>(() => InputScript.Parse(text));

        Assert.InRange(error.Line, 270, 280);
        Assert.Contains("1,000,000 actions", error.Message);
    }

    [Fact]
    public void A_script_file_past_a_megabyte_is_refused_before_it_is_read()
    {
        var path = Path.Join(Path.GetTempPath(), Guid.NewGuid().ToString("N") + ".txt");
        // One long comment would be a valid script at a shorter length, so only the size can cause
        // the refusal.
        File.WriteAllText(path, new string('#', InputScript.MaxFileLength + 1));
        try
        {
            var error = Assert.Throws<InputScriptException>(() => InputScript.Load(path));
            // The whole message is compared: a refusal for size concerns no single line and has no
            // "line N:" prefix.
            Assert.Equal("the script is longer than 1024 KB.", error.Message);
        }
        finally
        {
            // Deletes the temporary file even when an assertion fails.
            File.Delete(path);
        }
    }
}
