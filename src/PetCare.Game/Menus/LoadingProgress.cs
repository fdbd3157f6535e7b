using System.Globalization;
using PetCare.Platform.UI;

namespace PetCare.Game.Menus;

/// <summary>How the loading screens turn a scene load's progress into their bar and percentage.</summary>
public static class LoadingProgress
{
    /// <summary>The engine reports this once the scene is built and only waits to be switched to.</summary>
    public const float Ready = 0.9f;

    private static readonly string[] Percents = Enumerable.Range(0, 101).Select(p => p.ToString(CultureInfo.InvariantCulture) + "%").ToArray();

    /// <summary>The share of the bar, 0 to 1: a ready load reads as full.</summary>
    public static float Share(float progress) => Math.Clamp(progress / Ready, 0f, 1f);

    /// <summary>The mode and level lists' bar value, progress / 90 × 100, left unclamped (the widget clamps what it shows).</summary>
    public static float BarValue(float progress) => progress / 90f * 100f;

    /// <summary>A share as a whole percentage, rounded half away from zero: 0.455 reads "46%".</summary>
    public static string Percent(float share)
        => Percents[(int)MathF.Round(Math.Clamp(float.IsNaN(share) ? 0f : share, 0f, 1f) * 100f, MidpointRounding.AwayFromZero)];

    /// <summary>Shows a load's progress on a slider and a label, either of which may be missing.</summary>
    public static void Show(float progress, Slider? bar, Text? label)
    {
        var share = Share(progress);
        if (bar is not null) bar.Value = share;
        if (label is not null) label.Value = Percent(share);
    }
}
