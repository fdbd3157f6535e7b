using PetCare.Platform.Core;
using PetCare.Platform.UI;

namespace PetCare.Game.Menus;

/// <summary>Shows a loading bar's share as a percentage beside it, for the panels whose driver sets only the bar.</summary>
public sealed class LoadingPercent : Behaviour
{
    /// <summary>A bar that is an image in a fill mode.</summary>
    public Image? FillBar;

    /// <summary>Or a bar that is a slider.</summary>
    public Slider? SliderBar;

    public Text? Label;

    // Late: the loading routine sets the bar after the frame callbacks, and the two should agree on every frame.
    protected override void OnLateStep()
    {
        if (Label is null) return;
        var share = FillBar?.FillAmount ?? SliderBar?.NormalizedValue ?? 0f;
        Label.Value = LoadingProgress.Percent(share);
    }
}
