using System.Globalization;

namespace PetCare.Game.Level;

/// <summary>Whole numbers as text, the small ones all made on first use: a count-up shows a new one every frame.</summary>
public static class Numerals
{
    private static readonly string[] Small = [.. Enumerable.Range(0, 1000).Select(Text)];

    public static string Of(int value)
        => (uint)value < (uint)Small.Length ? Small[value] : Text(value);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
