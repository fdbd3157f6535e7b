using PetCare.Platform.Rendering;
using PetCare.Platform.UI;

namespace PetCare.Game.Level;

/// <summary>Makes the full-screen fade cover: a canvas of its own above every other, holding one dark panel.</summary>
public static class FadeCoverFactory
{
    /// <summary>Above the HUD, the pause menu and the loading screen.</summary>
    public const int SortOrder = 1000;

    public static readonly Color CoverColor = Color.FromHex("#0f1420");

    /// <summary>The cover's group, clear and letting touches through, for <see cref="Fading.Fader"/>.</summary>
    public static CanvasGroup Build(string name = "Fade Cover")
    {
        var canvas = UiFactory.Canvas(name + " Canvas", SortOrder);
        var cover = UiFactory.Stretched(name, canvas.Transform);
        UiFactory.Panel(cover, CoverColor);
        var group = UiFactory.Group(cover, alpha: 0f);
        group.BlocksRaycasts = false;
        return group;
    }
}
