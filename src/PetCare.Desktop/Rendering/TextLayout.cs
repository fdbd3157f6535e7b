using System.Text;
using PetCare.Platform.UI;
using Raylib_cs;

namespace PetCare.Desktop.Rendering;

/// <summary>Breaks text into lines that fit a width; keeps the last result per label so unchanged text costs nothing.</summary>
internal sealed class TextLayout
{
    private readonly Dictionary<Text, (string Value, float Size, float Width, List<(string, float)> Lines)> _cache = new();
    private readonly StringBuilder _line = new();

    public List<(string Line, float Width)> Lines(Text text, Font font, float size, float maxWidth)
    {
        if (_cache.TryGetValue(text, out var cached) && cached.Value == text.Value && cached.Size == size && cached.Width == maxWidth)
            return cached.Lines;
        var lines = Break(text.Value, font, size, maxWidth);
        _cache[text] = (text.Value, size, maxWidth, lines);
        return lines;
    }

    private List<(string, float)> Break(string value, Font font, float size, float maxWidth)
    {
        var lines = new List<(string, float)>();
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

    private void Add(List<(string, float)> lines, Font font, float size)
    {
        var line = _line.ToString();
        lines.Add((line, Measure(font, line, size)));
        _line.Clear();
    }

    private static float Measure(Font font, string text, float size) => Raylib.MeasureTextEx(font, text, size, 0f).X;
}
