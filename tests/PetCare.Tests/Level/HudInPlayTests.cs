/*
 * Checks the HUD's layout at several window sizes, and that an open how-to-play panel sets the
 * UI's focus flag. RectOf finds an element by its path under the canvas and returns its rectangle
 * in window pixels, which the tests compare with each other or with the parrot's expected place.
 * Window must set the size before RectOf is called, because the rectangle is worked out for the
 * screen as it is then.
 */
using System.Numerics;
using PetCare.Game.Level;
using PetCare.Platform.Core;
using PetCare.Platform.UI;

namespace PetCare.Tests.Level;

/// <summary>The HUD as a player meets it: what must not cover what, and panels that hold the parrot still.</summary>
public sealed class HudInPlayTests : IDisposable
{
    private readonly LevelStage _stage = new();

    public void Dispose() => _stage.Dispose();

    private UiRect RectOf(string path)
    {
        var transform = _stage.Hud.Canvas.Transform.Find(path);
        Assert.NotNull(transform);
        return UiLayout.WindowRect(transform, _stage.Engine.Screen)!.Value;
    }

    /// <summary>
    /// Strict comparisons mean that touching edges do not overlap: a rectangle ending at X = 100
    /// and one starting at 100 are apart.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private void Window(int width, int height)
    {
        _stage.Engine.Screen.Width = width;
        _stage.Engine.Screen.Height = height;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_tutorial_hand_leaves_the_help_sentence_readable(int width, int height)
    {
        Window(width, height);
        var hand = RectOf("TutorialPanel/Card/Hand");
        var help = RectOf("MainGroup/InfoPanel");
        Assert.False(Overlap(hand, help), $"hand {hand} covers the help panel {help}");
        var card = RectOf("TutorialPanel/Card");
        // Half a pixel of slack at the bottom allows for rounding when the layout is scaled to the
        // window.
        Assert.True(hand.Y >= card.Y && hand.Y + hand.Height <= card.Y + card.Height + 0.5f, $"hand {hand} sticks out of the card {card}");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void Toasts_pop_up_above_the_parrot_in_the_middle_of_the_view(int width, int height)
    {
        Window(width, height);
        var toast = RectOf("Floating Text");
        // The camera keeps the parrot about the window's middle; its head reaches a tenth of the height above it.
        var parrotTop = height * 0.5f - height * 0.1f;
        // Y grows downwards, so the toast's bottom edge must not pass 0.4 of the height: at 720
        // that is 360 − 72 = 288.
        Assert.True(toast.Y + toast.Height <= parrotTop, $"toast {toast} reaches below {parrotTop}");
    }

    [Fact]
    public void The_how_to_play_panel_holds_the_parrot_while_it_is_open()
    {
        var panel = _stage.UI.TutorialPanel!;
        panel.SetActive(true);
        // The flag follows the panel only once a frame has run, both on opening and on closing.
        _stage.Run(1);
        Assert.True(_stage.UI.isFocus);

        panel.SetActive(false);
        _stage.Run(1);
        Assert.False(_stage.UI.isFocus);
    }
}
