using System.Text;
using PetCare.Platform.UI;
using Raylib_cs;

namespace PetCare.Desktop.Rendering;

/// <summary>A laid-out line: where it stands in the label's text, and its width.</summary>
internal readonly record struct TextLine(string Source, int Start, int Length, float Width)
{
    public ReadOnlySpan<char> Chars => Source.AsSpan(Start, Length);
}

/// <summary>
/// Breaks text into lines that fit a width; keeps the last result per label so unchanged text
/// costs nothing, and lays a changed text out into the label's old list of lines, so a label
/// that changes (a new line of dialogue, a figure counting up) allocates nothing once that list
/// has grown to fit. Labels of destroyed objects are forgotten once the cache has grown, or when
/// the lists to spare have run out. A label laid out for the first time takes a list made up
/// front, so one that first shows in play (a subtitle, a line of dialogue) allocates nothing either.
/// </summary>
internal sealed class TextLayout
{
    private const int PruneAbove = 256;

    private const int ListsAhead = 64;
    private const int LinesAhead = 8;

    private readonly Dictionary<Text, (string Value, uint Font, float Size, float Width, List<TextLine> Lines)> _cache = new(PruneAbove + 1);
    private readonly List<Text> _dead = new();
    private readonly Stack<List<TextLine>> _spare = new(ListsAhead);
    // Room for a long paragraph's bytes, so measuring one grows nothing in play.
    private byte[] _measured = new byte[TextDrawer.LineBytes];
    private int _pruneAt = PruneAbove;

    public TextLayout()
    {
        for (var i = 0; i < ListsAhead; i++) _spare.Push(new List<TextLine>(LinesAhead));
    }

    public List<TextLine> Lines(Text text, Font font, float size, float maxWidth)
    {
        var known = _cache.TryGetValue(text, out var cached);
        if (known && cached.Value == text.Value && cached.Font == font.Texture.Id && cached.Size == size && cached.Width == maxWidth)
            return cached.Lines;
        var lines = known ? cached.Lines : TakeSpare();
        Break(text.Value, font, size, maxWidth, lines);
        _cache[text] = (text.Value, font.Texture.Id, size, maxWidth, lines);
        if (_cache.Count > _pruneAt) Prune();
        return lines;
    }

    /// <summary>A list made up front; when they have run out (the menus lay out many labels), those of destroyed labels are taken back first.</summary>
    private List<TextLine> TakeSpare()
    {
        if (_spare.Count == 0) Prune();
        return _spare.TryPop(out var spare) ? spare : new List<TextLine>(LinesAhead);
    }

    private void Prune()
    {
        foreach (var text in _cache.Keys)
            if (text.IsDestroyed) _dead.Add(text);
        foreach (var text in _dead)
        {
            if (!_cache.Remove(text, out var gone)) continue;
            gone.Lines.Clear();
            _spare.Push(gone.Lines);
        }
        _dead.Clear();
        _pruneAt = Math.Max(PruneAbove, _cache.Count * 2);
    }

    /// <summary>
    /// Words are joined while they fit; a line is the stretch of the text from its first word to
    /// its last, spaces between included, and an empty word (a space too many) at a line's start is dropped.
    /// </summary>
    private void Break(string value, Font font, float size, float maxWidth, List<TextLine> lines)
    {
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
                    Set(lines, count++, value, lineStart, lineEnd - lineStart, font, size);
                    (lineStart, lineEnd) = (wordStart, wordEnd);
                }
                else lineEnd = wordEnd;
                wordStart = wordEnd + 1;
            }
            Set(lines, count++, value, lineStart, lineEnd - lineStart, font, size);
            paragraphStart = paragraphEnd + 1;
        }
        if (count < lines.Count) lines.RemoveRange(count, lines.Count - count);
    }

    private void Set(List<TextLine> lines, int index, string source, int start, int length, Font font, float size)
    {
        var line = new TextLine(source, start, length, Measure(font, source.AsSpan(start, length), size));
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
