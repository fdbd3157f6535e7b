using System.Text;
using PetCare.Platform.UI;
using Raylib_cs;

namespace PetCare.Desktop.Rendering;

/// <summary>
/// A laid-out line: where it stands in the label's text, its width, and its characters as raylib
/// takes them (UTF-8, ending in a zero).
/// </summary>
internal readonly record struct TextLine(string Source, int Start, int Length, float Width, byte[] Utf8)
{
    public ReadOnlySpan<char> Chars => Source.AsSpan(Start, Length);
}

/// <summary>
/// Breaks text into lines that fit a width; keeps the last result per label so unchanged text
/// costs nothing, and lays a changed text out into the label's old lines and bytes, so a label
/// that changes (a new line of dialogue, a figure counting up) allocates nothing once its
/// buffers have grown to fit. Labels of destroyed objects are forgotten once the cache has grown.
/// </summary>
internal sealed class TextLayout
{
    private const int PruneAbove = 256;

    private readonly Dictionary<Text, (string Value, uint Font, float Size, float Width, List<TextLine> Lines)> _cache = new();
    private readonly List<Text> _dead = new();
    private byte[] _measured = new byte[256];
    private int _pruneAt = PruneAbove;

    public List<TextLine> Lines(Text text, Font font, float size, float maxWidth)
    {
        var known = _cache.TryGetValue(text, out var cached);
        if (known && cached.Value == text.Value && cached.Font == font.Texture.Id && cached.Size == size && cached.Width == maxWidth)
            return cached.Lines;
        var lines = known ? cached.Lines : new List<TextLine>(2);
        Break(text.Value, font, size, maxWidth, lines);
        _cache[text] = (text.Value, font.Texture.Id, size, maxWidth, lines);
        if (_cache.Count > _pruneAt) Prune();
        return lines;
    }

    private void Prune()
    {
        foreach (var text in _cache.Keys)
            if (text.IsDestroyed) _dead.Add(text);
        foreach (var text in _dead) _cache.Remove(text);
        _dead.Clear();
        _pruneAt = Math.Max(PruneAbove, _cache.Count * 2);
    }

    /// <summary>
    /// Words are joined while they fit; a line is the stretch of the text from its first word to
    /// its last, spaces between included, and an empty word (a space too many) at a line's start is dropped.
    /// </summary>
    private void Break(string value, Font font, float size, float maxWidth, List<TextLine> lines)
    {
        var old = lines.Count;
        var count = 0;
        var paragraphStart = 0;
        while (paragraphStart <= value.Length)
        {
            var paragraphEnd = value.IndexOf('\n', paragraphStart);
            if (paragraphEnd < 0) paragraphEnd = value.Length;
            var (lineStart, lineEnd) = (paragraphStart, paragraphStart);
            var wordStart = paragraphStart;
            while (wordStart <= paragraphEnd)
            {
                var wordEnd = value.IndexOf(' ', wordStart, paragraphEnd - wordStart);
                if (wordEnd < 0) wordEnd = paragraphEnd;
                if (lineEnd == lineStart) (lineStart, lineEnd) = (wordStart, wordEnd);
                else if (Measure(font, value.AsSpan(lineStart, wordEnd - lineStart), size) > maxWidth)
                {
                    Set(lines, count++, old, value, lineStart, lineEnd - lineStart, font, size);
                    (lineStart, lineEnd) = (wordStart, wordEnd);
                }
                else lineEnd = wordEnd;
                wordStart = wordEnd + 1;
            }
            Set(lines, count++, old, value, lineStart, lineEnd - lineStart, font, size);
            paragraphStart = paragraphEnd + 1;
        }
        if (count < lines.Count) lines.RemoveRange(count, lines.Count - count);
    }

    /// <summary>Line <paramref name="index"/> takes the bytes the label's line of that place had, when they are long enough.</summary>
    private unsafe void Set(List<TextLine> lines, int index, int old, string source, int start, int length, Font font, float size)
    {
        var chars = source.AsSpan(start, length);
        var byteCount = Encoding.UTF8.GetByteCount(chars);
        var bytes = index < old && lines[index].Utf8.Length > byteCount ? lines[index].Utf8 : new byte[byteCount + 1];
        Encoding.UTF8.GetBytes(chars, bytes);
        bytes[byteCount] = 0;
        float width;
        fixed (byte* at = bytes) width = Raylib.MeasureTextEx(font, (sbyte*)at, size, 0f).X;
        var line = new TextLine(source, start, length, width, bytes);
        if (index < lines.Count) lines[index] = line;
        else lines.Add(line);
    }

    private unsafe float Measure(Font font, ReadOnlySpan<char> text, float size)
    {
        var byteCount = Encoding.UTF8.GetByteCount(text);
        if (_measured.Length <= byteCount) _measured = new byte[Math.Max(byteCount + 1, _measured.Length * 2)];
        Encoding.UTF8.GetBytes(text, _measured);
        _measured[byteCount] = 0;
        fixed (byte* at = _measured) return Raylib.MeasureTextEx(font, (sbyte*)at, size, 0f).X;
    }
}
