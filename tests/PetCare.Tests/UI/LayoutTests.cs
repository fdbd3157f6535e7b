/*
 * Checks where UiLayout places elements in window pixels, for windows of several sizes and shapes.
 * Each test builds a small tree in UiRig.Start and compares WindowRect or Position with figures
 * worked out by hand. The sizes given to elements are reference pixels of a 1920×1080 canvas, and
 * the canvas scale turns them into window pixels: 1 at 1920×1080 and 2/3 at 1280×720. The last two
 * tests also write Position or change the parent, and check that the anchored values are
 * recomputed to match.
 */
using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.UI;

namespace PetCare.Tests.UI;

public sealed class LayoutTests
{
    /// <summary>
    /// In pixels; it absorbs the rounding of scales such as 2/3.
    /// </summary>
    private const float Tolerance = 0.01f;

    /// <summary>
    /// Each row is the window size, then the expected x, y, width and height. The left edge lies
    /// 200 + 20 = 220 reference pixels from the right, so at 1280×720 x is 1280 - 220 × 2/3, and at
    /// 960×960, where the scale is 0.5, it is 960 - 110.
    /// </summary>
    public static TheoryData<int, int, float, float, float, float> TopRightBadge => new()
    {
        // A 200×100 badge, 20 reference pixels in from the top-right corner.
        { 1920, 1080, 1700f, 20f, 200f, 100f },
        { 1280, 720, 1280f - 220f * 2f / 3f, 20f * 2f / 3f, 200f * 2f / 3f, 100f * 2f / 3f },
        // Wider than 16:9: the height sets the scale and the canvas widens, so the corner stays a corner.
        { 2560, 1080, 2340f, 20f, 200f, 100f },
        // Taller: the width sets the scale.
        { 960, 960, 960f - 110f, 10f, 100f, 50f },
    };

    [Theory]
    [MemberData(nameof(TopRightBadge))]
    public void A_corner_anchored_element_keeps_its_corner_and_scales_with_the_window(int width, int height, float x, float y, float w, float h)
    {
        RectTransform badge = null!;
        var rig = UiRig.Start(() =>
        {
            var canvas = UiFactory.Canvas("Canvas");
            // With no pivot given, the element's pivot equals its anchor. The offset (-20, 20)
            // therefore places the badge's own top-right corner, not its top left.
            badge = UiFactory.Element("Badge", canvas.Transform, new Vector2(1f, 0f), new Vector2(-20f, 20f), new Vector2(200f, 100f));
        }, width, height);

        AssertRect(UiLayout.WindowRect(badge, rig.Engine.Screen)!.Value, x, y, w, h);
    }

    [Theory]
    [InlineData(1920, 1080, 40f, 30f, 1840f, 1020f)]
    [InlineData(1280, 720, 40f * 2f / 3f, 20f, 1280f - 80f * 2f / 3f, 680f)]
    public void A_stretched_panel_follows_the_window_with_margins_and_its_children_follow_it(int width, int height, float x, float y, float w, float h)
    {
        RectTransform panel = null!, centre = null!;
        var rig = UiRig.Start(() =>
        {
            var canvas = UiFactory.Canvas("Canvas");
            panel = UiFactory.Stretched("Panel", canvas.Transform);
            panel.AnchoredPosition = new Vector2(0f, 0f);
            // On a stretched element SizeDelta is added to the parent's size: 1920 - 80 = 1840
            // wide and 1080 - 60 = 1020 high. With the position at zero the loss is shared evenly,
            // giving margins of 40 and 30.
            panel.SizeDelta = new Vector2(-80f, -60f);
            centre = UiFactory.Element("Centre", panel, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 150f));
        }, width, height);

        var screen = rig.Engine.Screen;
        AssertRect(UiLayout.WindowRect(panel, screen)!.Value, x, y, w, h);
        var scale = Canvas.ScaleFor(screen);
        // The child is centred in the panel, so its top left is the panel's centre less half of
        // 300×150, which is 150 and 75, times the canvas scale.
        AssertRect(UiLayout.WindowRect(centre, screen)!.Value, x + w / 2f - 150f * scale, y + h / 2f - 75f * scale, 300f * scale, 150f * scale);
    }

    [Fact]
    public void A_local_scale_grows_the_element_about_its_pivot_and_its_children_with_it()
    {
        RectTransform card = null!, corner = null!;
        var rig = UiRig.Start(() =>
        {
            var canvas = UiFactory.Canvas("Canvas");
            card = UiFactory.Element("Card", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 100f));
            card.LocalScale = new Vector3(2f, 2f, 1f);
            corner = UiFactory.Element("Corner", card, Vector2.Zero, new Vector2(10f, 10f), new Vector2(20f, 20f));
        });

        var screen = rig.Engine.Screen;
        // The card's pivot is the canvas centre (960, 540). Doubled to 400×200 about that point,
        // it starts at (960 - 200, 540 - 100).
        AssertRect(UiLayout.WindowRect(card, screen)!.Value, 760f, 440f, 400f, 200f);
        // The card's scale applies to the child's offset as well as its size: 10 becomes 20 and 20
        // becomes 40, measured from the card's scaled top left.
        AssertRect(UiLayout.WindowRect(corner, screen)!.Value, 780f, 460f, 40f, 40f);
    }

    [Fact]
    public void Position_is_the_pivot_in_window_pixels_and_setting_it_moves_the_anchored_position()
    {
        RectTransform piece = null!;
        var rig = UiRig.Start(() =>
        {
            var canvas = UiFactory.Canvas("Canvas");
            var board = UiFactory.Element("Board", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 600f));
            piece = UiFactory.Element("Piece", board, Vector2.Zero, new Vector2(100f, 50f), new Vector2(80f, 80f), new Vector2(0.5f, 0.5f));
        }, 1280, 720);

        // The board's top left is at (660, 240) reference pixels; the window is 2/3 of the reference.
        AssertPoint(piece.Position, (660f + 100f) * 2f / 3f, (240f + 50f) * 2f / 3f);

        // The z of 5 is there to be dropped; only x and y place an element.
        piece.Position = new Vector3(640f, 360f, 5f);

        AssertPoint(piece.Position, 640f, 360f);
        Assert.Equal(0f, piece.Position.Z);
        // (640, 360) in the window is (960, 540) in reference pixels, which is (300, 300) from the
        // board's top left, the corner the piece is anchored to.
        AssertPoint(new Vector3(piece.AnchoredPosition, 0f), 300f, 300f);
        // LocalPosition is measured from the parent's pivot. The board's pivot is also at (960,
        // 540), so the result is zero although the anchored position is not.
        AssertPoint(piece.LocalPosition, 0f, 0f);
    }

    [Fact]
    public void Moving_to_another_parent_keeping_the_world_placement_keeps_the_element_where_it_is_on_the_window()
    {
        RectTransform piece = null!, slot = null!, tray = null!;
        var rig = UiRig.Start(() =>
        {
            var canvas = UiFactory.Canvas("Canvas");
            tray = UiFactory.Element("Tray", canvas.Transform, Vector2.Zero, new Vector2(100f, 100f), new Vector2(400f, 400f));
            piece = UiFactory.Element("Piece", tray, Vector2.Zero, new Vector2(50f, 50f), new Vector2(80f, 80f), new Vector2(0.5f, 0.5f));
            var board = UiFactory.Element("Board", canvas.Transform, new Vector2(1f, 1f), new Vector2(-200f, -200f), new Vector2(300f, 300f));
            slot = UiFactory.Element("Slot", board, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80f, 80f));
            slot.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        }, 1280, 720);
        // The piece's pivot is at 100 + 50 = 150 reference pixels on both axes, which is 100
        // window pixels.
        var before = piece.Position;

        piece.SetParent(slot, keepWorld: true);
        AssertPoint(piece.Position, before.X, before.Y);

        // Snap into the slot, then go home again keeping the new place, as a dropped puzzle piece does.
        piece.AnchoredPosition = Vector2.Zero;
        // With a scale of one of its own, the piece takes on the slot's 1.5, so its 80 reference
        // pixels are drawn as 120.
        piece.LocalScale = Vector3.One;
        var inSlot = UiLayout.WindowRect(piece, rig.Engine.Screen)!.Value;
        piece.SetParent(tray, keepWorld: true);

        var home = UiLayout.WindowRect(piece, rig.Engine.Screen)!.Value;
        AssertRect(home, inSlot.X, inSlot.Y, inSlot.Width, inSlot.Height);
        // The tray has no scale, so the 1.5 that came from the slot must now be held by the piece
        // itself to keep its drawn size.
        Assert.Equal(1.5f, piece.LocalScale.X, Tolerance);
    }

    private static void AssertRect(UiRect rect, float x, float y, float width, float height)
    {
        Assert.Equal(x, rect.X, Tolerance);
        Assert.Equal(y, rect.Y, Tolerance);
        Assert.Equal(width, rect.Width, Tolerance);
        Assert.Equal(height, rect.Height, Tolerance);
    }

    private static void AssertPoint(Vector3 point, float x, float y)
    {
        Assert.Equal(x, point.X, Tolerance);
        Assert.Equal(y, point.Y, Tolerance);
    }
}
