using System.Globalization;
using PetCare.Platform.Input;
using PetCare.Platform.Storage;

namespace PetCare.Platform.Hosting.Scripting;

/// <summary>
/// A parsed input script: one command a line, "&lt;frame&gt; &lt;command&gt; &lt;arguments&gt;", frames
/// counted from 1; blank lines and lines starting with # are ignored. The whole script is
/// checked before a run starts. The format is documented in docs/input-script.md.
/// </summary>
public sealed class InputScript
{
    /// <summary>The last frame a script can name, about 46 hours at 60 frames a second.</summary>
    public const int LastFrame = 10_000_000;

    /// <summary>The longest drag, in frames (a minute at 60 frames a second); each of its frames is an action.</summary>
    public const int LongestDrag = 3600;

    /// <summary>A longer script file is refused before it is read.</summary>
    public const int MaxFileLength = 1 << 20;

    /// <summary>A script may expand (drags above all) to this many actions and no more.</summary>
    public const int MaxActions = 1_000_000;

    private InputScript(List<ScriptAction> actions) => Actions = actions;

    /// <summary>Primitive actions ordered by frame (lines of the same frame keep their order).</summary>
    public IReadOnlyList<ScriptAction> Actions { get; }

    public static InputScript Empty { get; } = new(new List<ScriptAction>());

    /// <summary>Reads a script file; one that is too long is refused with an <see cref="InputScriptException"/>, a FIFO or a device with an <see cref="IOException"/>.</summary>
    public static InputScript Load(string path)
    {
        byte[] bytes;
        try
        {
            bytes = BoundedFile.ReadAll(path, MaxFileLength);
        }
        catch (InvalidDataException)
        {
            throw new InputScriptException($"the script is longer than {MaxFileLength / 1024} KB.");
        }
        return Parse(System.Text.Encoding.UTF8.GetString(bytes));
    }

    public static InputScript Parse(string text)
    {
        var actions = new List<ScriptAction>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            ParseLine(line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries), i + 1, actions);
            if (actions.Count > MaxActions)
                throw new InputScriptException(i + 1, $"the script comes to more than {MaxActions:N0} actions (each frame of a drag is one).");
        }
        return new InputScript(actions.OrderBy(a => a.Frame).ToList());
    }

    private static void ParseLine(string[] words, int line, List<ScriptAction> actions)
    {
        if (words.Length < 2) throw new InputScriptException(line, "expected '<frame> <command> ...'.");
        var frame = Frame(words[0], line);
        var command = words[1];
        var args = words.AsSpan(2);
        switch (command)
        {
            case "down":
                Expect(args, 1, line, "down <Key>");
                actions.Add(new ScriptAction(frame, ScriptActionKind.KeyDown, Key: KeyNamed(args[0], line)));
                break;
            case "up":
                Expect(args, 1, line, "up <Key>");
                actions.Add(new ScriptAction(frame, ScriptActionKind.KeyUp, Key: KeyNamed(args[0], line)));
                break;
            case "tap":
                Expect(args, 1, line, "tap <Key>");
                var key = KeyNamed(args[0], line);
                actions.Add(new ScriptAction(frame, ScriptActionKind.KeyDown, Key: key));
                actions.Add(new ScriptAction(frame + 1, ScriptActionKind.KeyUp, Key: key));
                break;
            case "move":
                Expect(args, 2, line, "move <x> <y>");
                actions.Add(new ScriptAction(frame, ScriptActionKind.Move, X: Number(args[0], line), Y: Number(args[1], line)));
                break;
            case "press":
                Expect(args, 1, line, "press <left|right|middle>");
                actions.Add(new ScriptAction(frame, ScriptActionKind.Press, Button: ButtonNamed(args[0], line)));
                break;
            case "release":
                Expect(args, 1, line, "release <left|right|middle>");
                actions.Add(new ScriptAction(frame, ScriptActionKind.Release, Button: ButtonNamed(args[0], line)));
                break;
            case "click":
                Expect(args, 2, line, "click <x> <y>");
                actions.Add(new ScriptAction(frame, ScriptActionKind.Move, X: Number(args[0], line), Y: Number(args[1], line)));
                actions.Add(new ScriptAction(frame, ScriptActionKind.Press));
                actions.Add(new ScriptAction(frame + 1, ScriptActionKind.Release));
                break;
            case "click-ui":
                Expect(args, 1, line, "click-ui <ObjectName>");
                actions.Add(new ScriptAction(frame, ScriptActionKind.ClickUi, Argument: args[0]));
                break;
            case "drag":
                Expect(args, 5, line, "drag <x1> <y1> <x2> <y2> <frames>");
                AddDrag(actions, frame, Number(args[0], line), Number(args[1], line), Number(args[2], line), Number(args[3], line), DragLength(args[4], line));
                break;
            case "screenshot":
                Expect(args, 1, line, "screenshot <path>");
                actions.Add(new ScriptAction(frame, ScriptActionKind.Screenshot, Argument: args[0]));
                break;
            case "quit":
                Expect(args, 0, line, "quit");
                actions.Add(new ScriptAction(frame, ScriptActionKind.Quit));
                break;
            default:
                throw new InputScriptException(line, $"unknown command '{command}'; known: down, up, tap, move, press, release, click, click-ui, drag, screenshot, quit.");
        }
    }

    /// <summary>Press at the start point, move in equal steps to the end over the frames, release one frame later.</summary>
    private static void AddDrag(List<ScriptAction> actions, int frame, float x1, float y1, float x2, float y2, int frames)
    {
        actions.Add(new ScriptAction(frame, ScriptActionKind.Move, X: x1, Y: y1));
        actions.Add(new ScriptAction(frame, ScriptActionKind.Press));
        for (var step = 1; step <= frames; step++)
        {
            var t = step / (float)frames;
            actions.Add(new ScriptAction(frame + step, ScriptActionKind.Move, X: x1 + (x2 - x1) * t, Y: y1 + (y2 - y1) * t));
        }
        actions.Add(new ScriptAction(frame + frames + 1, ScriptActionKind.Release));
    }

    private static void Expect(ReadOnlySpan<string> args, int count, int line, string usage)
    {
        if (args.Length != count) throw new InputScriptException(line, $"expected '<frame> {usage}'.");
    }

    private static int Frame(string word, int line)
        => int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out var frame) && frame is >= 1 and <= LastFrame
            ? frame
            : throw new InputScriptException(line, $"'{word}' is not a frame number (1 to {LastFrame}).");

    private static int DragLength(string word, int line)
        => int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames is >= 1 and <= LongestDrag
            ? frames
            : throw new InputScriptException(line, $"'{word}' is not a drag length (1 to {LongestDrag} frames).");

    private static float Number(string word, int line)
        => float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw new InputScriptException(line, $"'{word}' is not a number.");

    private static MouseButton ButtonNamed(string word, int line) => word switch
    {
        "left" => MouseButton.Left,
        "right" => MouseButton.Right,
        "middle" => MouseButton.Middle,
        _ => throw new InputScriptException(line, $"'{word}' is not a mouse button (left, right or middle)."),
    };

    /// <summary>Letters A–Z, digits 0–9, or a key's name (Space, LeftShift, Enter, Escape, Tab, Up, Down, Left, Right, F11...).</summary>
    public static bool TryParseKey(string word, out Key key)
    {
        key = Key.None;
        if (word.Length == 1 && char.IsAsciiDigit(word[0])) word = "D" + word;
        // Names only: the enum parser would also take a comma-joined list such as "A,B" as another key.
        else if (word.Length == 0 || !char.IsAsciiLetter(word[0]) || !word.All(char.IsAsciiLetterOrDigit)) return false;
        return Enum.TryParse(word, ignoreCase: true, out key) && key != Key.None && Enum.IsDefined(key);
    }

    private static Key KeyNamed(string word, int line)
        => TryParseKey(word, out var key) ? key : throw new InputScriptException(line, $"'{word}' is not a key name.");
}
