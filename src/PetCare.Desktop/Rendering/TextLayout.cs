using System.Text;
using PetCare.Platform.UI;
using Raylib_cs;

namespace PetCare.Desktop.Rendering;

/// <summary>A laid-out line: its text, its width, its characters as raylib takes them (UTF-8, ending in a zero).</summary>
internal readonly record struct TextLine(string Text, float Width, byte[] Utf8);

/// <summary>
/// Breaks text into lines that fit a width; keeps the last result per label so unchanged text
/// costs nothing. Labels of destroyed objects are forgotten once the cache has grown.
/// </summary>
internal sealed class TextLayout
{
    private const int PruneAbove = 256;

    private readonly Dictionary<Text, (string Value, uint Font, float Size, float Width, List<TextLine> Lines)> _cache = new();
    private readonly StringBuilder _line = new();
    private readonly List<Text> _dead = new();
    private int _pruneAt = PruneAbove;

    public List<TextLine> Lines(Text text, Font font, float size, float maxWidth)
    {
        var known = _cache.TryGetValue(text, out var cached);
        if (known && cached.Value == text.Value && cached.Font == font.Texture.Id && cached.Size == size && cached.Width == maxWidth)
            return cached.Lines;
        var lines = known && IsOneWord(text.Value) && cached.Lines.Count == 1 ? Relay(cached.Lines, text.Value, font, size) : Break(text.Value, font, size, maxWidth);
        _cache[text] = (text.Value, font.Texture.Id, size, maxWidth, lines);
        if (_cache.Count > _pruneAt) Prune();
        return lines;
    }

    private static bool IsOneWord(string value) => value.AsSpan().IndexOfAny(' ', '\n') < 0;

    /// <summary>
    /// A label that showed one word and shows another (a figure counting up, say) takes the new
    /// one into its old line and bytes, so a change each frame allocates nothing.
    /// </summary>
    private static unsafe List<TextLine> Relay(List<TextLine> lines, string word, Font font, float size)
    {
        var bytes = lines[0].Utf8;
        var length = Encoding.UTF8.GetByteCount(word);
        if (bytes.Length <= length) bytes = new byte[Math.Max(length + 1, bytes.Length * 2)];
        Encoding.UTF8.GetBytes(word, bytes);
        bytes[length] = 0;
        float width;
        fixed (byte* start = bytes) width = Raylib.MeasureTextEx(font, (sbyte*)start, size, 0f).X;
        lines[0] = new TextLine(word, width, bytes);
        return lines;
    }

    /// <summary>Bytes of a zero-ended UTF-8 string, for raylib's drawing and measuring without a copy each call.</summary>
    public static byte[] Utf8(string text)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        return bytes;
    }

    private void Prune()
    {
        foreach (var text in _cache.Keys)
            if (text.IsDestroyed) _dead.Add(text);
        foreach (var text in _dead) _cache.Remove(text);
        _dead.Clear();
        _pruneAt = Math.Max(PruneAbove, _cache.Count * 2);
    }

    private List<TextLine> Break(string value, Font font, float size, float maxWidth)
    {
        var lines = new List<TextLine>();
        foreach (var paragraph in value.Split('\n'))
        {
            _line.Clear();
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = _line.Length == 0 ? word : _line + " " + word;
                if (_line.Length > 0 && Measure(font, candidate, size) > maxWidth)
                {
                    Add(lines, font, size);
                    _line.Append(word);
                }
                else
                {
                    _line.Clear().Append(candidate);
                }
            }
            Add(lines, font, size);
        }
        return lines;
    }

    private void Add(List<TextLine> lines, Font font, float size)
    {
        var line = _line.ToString();
        lines.Add(new TextLine(line, Measure(font, line, size), Utf8(line)));
        _line.Clear();
    }

    private static float Measure(Font font, string text, float size) => Raylib.MeasureTextEx(font, text, size, 0f).X;
}
