using System.Globalization;

namespace PetCare.Game.Level;

/// <summary>Whole numbers as text, each small one made once: a count-up shows a new one every frame.</summary>
public static class Numerals
{
    private static readonly string?[] Small = new string?[1000];

    public static string Of(int value)
        => (uint)value < (uint)Small.Length ? Small[value] ??= Text(value) : Text(value);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
