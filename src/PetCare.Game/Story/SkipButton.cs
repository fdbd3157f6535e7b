using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;

namespace PetCare.Game.Story;

/// <summary>Builds the cutscene skip button in the bottom right corner, hidden until a skippable cutscene shows it.</summary>
public static class SkipButton
{
    public const string Name = "SkipCutscene";

    public static Button Build(Canvas canvas)
    {
        var rect = UiFactory.Element(Name, canvas.Transform, new Vector2(1f, 1f), new Vector2(-40f, -20f), new Vector2(220f, 90f));
        var button = UiFactory.Button(rect, Color.FromHex("#222222").WithAlpha(0.7f), 24f);
        button.Navigation = NavigationMode.None;
        UiFactory.Label(UiFactory.Stretched("Skip Label", rect), "Skip >>", 40f, Color.White, bold: true);
        rect.GameObject.SetActive(false);
        return button;
    }
}
