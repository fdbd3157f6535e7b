using System.Globalization;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;

namespace PetCare.Game.Scenes;

/// <summary>Runs the gallery's fills round in real time, shows the slider's value and an immediate-mode label.</summary>
public sealed class UiGalleryMotion : Behaviour
{
    private static readonly Color Ink = Color.FromHex("#24324a");

    /// <summary>Seconds for a fill to go from empty to full.</summary>
    public float CycleSeconds = 4f;

    public Image[] Fills = [];

    public Text? VolumeLabel;

    public void ShowVolume(float value)
    {
        if (VolumeLabel is not null) VolumeLabel.Value = "Volume " + value.ToString("0", CultureInfo.InvariantCulture);
    }

    protected override void OnFrame()
    {
        var share = Engine.Time.UnscaledElapsed / CycleSeconds % 1f;
        foreach (var fill in Fills) fill.FillAmount = share;
        var screen = Engine.Screen;
        ScreenLabel.Draw("immediate-mode label", new UiRect(0f, 0f, screen.Width - 12f, screen.Height * 0.04f), screen.Height * 0.025f,
            Ink, TextAlignment.TopRight);
    }
}
