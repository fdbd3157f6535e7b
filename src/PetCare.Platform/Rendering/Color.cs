/*
 * Holds a colour as an immutable value whose components are stored as given, parses one from hex
 * text, and derives others as new values by changing alpha or blending.
 */
namespace PetCare.Platform.Rendering;

/// <summary>A colour with components from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>From a hex string such as "#3fa34d" or "3fa34dff".</summary>
    public static Color FromHex(string hex)
    {
        var digits = hex.TrimStart('#');
        // The length check comes first because six and eight digits pack differently; a null
        // string throws earlier, at the trim.
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, System.Globalization.NumberStyles.HexNumber, null, out var value))
            throw new FormatException($"'{hex}' is not a colour; write it as #rrggbb or #rrggbbaa.");
        // Six digits carry no alpha, so they move up a byte and gain full opacity: 3fa34d becomes
        // 3fa34dff, giving R = 63/255, about 0.247.
        if (digits.Length == 6) value = (value << 8) | 0xff;
        return new Color(((value >> 24) & 0xff) / 255f, ((value >> 16) & 0xff) / 255f, ((value >> 8) & 0xff) / 255f, (value & 0xff) / 255f);
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color Lerp(Color a, Color b, float t)
    {
        // Without the clamp, a t outside 0 to 1 would run past a or b.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }
}
