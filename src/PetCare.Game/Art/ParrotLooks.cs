using PetCare.Platform.Rendering;

namespace PetCare.Game.Art;

/// <summary>The five parrots of the character screen, by character index; index 0 is free.</summary>
public static class ParrotLooks
{
    public static readonly ParrotLook[] All =
    {
        new("Charlie", 0, Hex("#3dae4b"), Hex("#e23b3b"), Hex("#2c8a3c"), Hex("#2466c4"), Hex("#8fd16a"), Hex("#2466c4"), Hex("#e23b3b"), false),
        new("Sky", 300, Hex("#2f7fe0"), Hex("#2f7fe0"), Hex("#1f5fb8"), Hex("#163f86"), Hex("#ffd23f"), Hex("#1f5fb8"), Hex("#2f7fe0"), false),
        new("Sunny", 500, Hex("#ffcc2e"), Hex("#ff8c1a"), Hex("#f5a623"), Hex("#3aa655"), Hex("#ffe27a"), Hex("#ff8c1a"), Hex("#ff8c1a"), false),
        new("Snow", 800, Hex("#f4f4f0"), Hex("#f8f8f4"), Hex("#e4e4de"), Hex("#cfcfc8"), Hex("#ffffff"), Hex("#e4e4de"), Hex("#ffd23f"), true),
        new("Ruby", 1200, Hex("#d7263d"), Hex("#d7263d"), Hex("#b81d31"), Hex("#2e86de"), Hex("#f25c54"), Hex("#ffb400"), Hex("#d7263d"), false),
    };

    /// <summary>The look at an index; unknown indices get the free look.</summary>
    public static ParrotLook At(int index) => index >= 0 && index < All.Length ? All[index] : All[0];

    private static Color Hex(string hex) => Color.FromHex(hex);
}
