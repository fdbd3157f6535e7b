/*
 * Checks when the UI covers the 3D world behind it: WindowCover.HidesWorld answers for the whole
 * window, OpenRows gives the rectangle still open between bars. Each test builds a scene through
 * UiRig in a 1280 by 720 window, two thirds of the 1920 by 1080 layout, so layout sizes shrink by
 * that factor before they are compared with the results in pixels.
 */
using System.Numerics;
using PetCare.Platform.Rendering;
using PetCare.Game.Scenes;
using PetCare.Platform.UI;

namespace PetCare.Tests.UI;

public sealed class WindowCoverTests
{
    /// <summary>
    /// Plain is a black panel stretched over the window; the other covers differ from it in one
    /// respect each, so a failing case names the property that was misjudged. None has no panel at
    /// all.
    /// </summary>
    public enum Cover { Plain, Rounded, SeeThrough, Tinted, FadedGroup, Inactive, Picture, Filled, Inset, NestedInStretched, None }

    [Theory]
    [InlineData(Cover.Plain, true)]
    [InlineData(Cover.NestedInStretched, true)]
    [InlineData(Cover.Rounded, false)]
    [InlineData(Cover.SeeThrough, false)]
    [InlineData(Cover.Tinted, false)]
    [InlineData(Cover.FadedGroup, false)]
    [InlineData(Cover.Inactive, false)]
    [InlineData(Cover.Picture, false)]
    [InlineData(Cover.Filled, false)]
    [InlineData(Cover.Inset, false)]
    [InlineData(Cover.None, false)]
    public void Only_a_plain_opaque_panel_over_the_whole_window_hides_the_world(Cover cover, bool hides)
    {
        var rig = UiRig.Start(() => Build(cover), width: 1280, height: 720);

        Assert.Equal(hides, WindowCover.HidesWorld(rig.Engine));
    }

    [Fact]
    public void The_world_shows_again_once_the_cover_is_taken_away()
    {
        Image panel = null!;
        var rig = UiRig.Start(() => panel = Build(Cover.Plain)!, width: 1280, height: 720);

        // No frame is run after this, so the answer has to come from the current state of the
        // scene and not from the last frame.
        panel.GameObject.SetActive(false);

        Assert.False(WindowCover.HidesWorld(rig.Engine));
    }

    [Fact]
    public void A_cutscene_s_letterbox_bars_leave_open_only_the_rows_between_them()
    {
        StoryRig.Parts story = null!;
        var rig = UiRig.Start(() => story = StoryRig.Build(), width: 1280, height: 720);
        Assert.Equal(new UiRect(0f, 0f, 1280f, 720f), WindowCover.OpenRows(rig.Engine));

        story.Timelines.CutscenesShowObject[0].SetActive(true);

        var open = WindowCover.OpenRows(rig.Engine);
        Assert.Equal(0f, open.X);
        Assert.Equal(1280f, open.Width);
        // The bars are 110 of the layout's 1080 rows each.
        Assert.Equal(720f * 110f / 1080f, open.Y, 0.01f);
        // 110 layout rows are 73.33 px, so the two bars leave 720 - 146.67 = 573.33 px open.
        Assert.Equal(720f * (1f - 2f * 110f / 1080f), open.Height, 0.01f);
        Assert.False(WindowCover.HidesWorld(rig.Engine));
    }

    public enum Bar { AcrossTop, AcrossBottom, Inset, SeeThrough, Rounded, Mid }

    [Theory]
    [InlineData(Bar.AcrossTop, 100f, 620f)]
    [InlineData(Bar.AcrossBottom, 0f, 620f)]
    [InlineData(Bar.Inset, 0f, 720f)]
    [InlineData(Bar.SeeThrough, 0f, 720f)]
    [InlineData(Bar.Rounded, 0f, 720f)]
    [InlineData(Bar.Mid, 0f, 720f)]
    public void Only_plain_opaque_bars_across_the_window_at_its_top_or_bottom_close_rows(Bar bar, float top, float height)
    {
        var rig = UiRig.Start(() =>
        {
            var canvas = UiFactory.Canvas("Canvas").Transform;
            // The layout is 1920 by 1080; the window, 1280 by 720, is two thirds of it.
            var (anchor, width) = bar switch
            {
                Bar.AcrossBottom => (new Vector2(0.5f, 1f), 1920f),
                Bar.Inset => (new Vector2(0.5f, 0f), 1800f),
                Bar.Mid => (new Vector2(0.5f, 0.5f), 1920f),
                _ => (new Vector2(0.5f, 0f), 1920f),
            };
            // 150 layout rows are 100 px, which leaves 620 of 720 open. The inset bar's 1800 units
            // are 1200 px, 40 px short of the window's edge on each side.
            var rect = UiFactory.Element("Bar", canvas, anchor, Vector2.Zero, new Vector2(width, 150f));
            UiFactory.Panel(rect, bar == Bar.SeeThrough ? Color.Black.WithAlpha(0.9f) : Color.Black, cornerRadius: bar == Bar.Rounded ? 8f : 0f);
        }, width: 1280, height: 720);

        var open = WindowCover.OpenRows(rig.Engine);

        Assert.Equal(top, open.Y, 0.01f);
        Assert.Equal(height, open.Height, 0.01f);
    }

    /// <summary>
    /// Builds a label in each case and then the cover under test, whose image it returns, or null
    /// for None. The label alone must not count as a cover.
    /// </summary>
    private static Image? Build(Cover cover)
    {
        var canvas = UiFactory.Canvas("Canvas").Transform;
        var label = UiFactory.Element("Label", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 100f));
        UiFactory.Label(label, "Loading", 40f, Color.White);
        if (cover == Cover.None) return null;
        // The frame has no image of its own, so the nested cover passes only if its rectangle is
        // worked out through its parent.
        var parent = cover == Cover.NestedInStretched ? UiFactory.Stretched("Frame", canvas) : canvas;
        var rect = cover == Cover.Inset
            ? UiFactory.Element("Cover", parent, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1800f, 1000f))
            : UiFactory.Stretched("Cover", parent);
        var panel = UiFactory.Panel(rect, cover == Cover.SeeThrough ? Color.Black.WithAlpha(0.9f) : Color.Black,
            cornerRadius: cover == Cover.Rounded ? 20f : 0f);
        switch (cover)
        {
            case Cover.Tinted: panel.CrossFadeTint(Color.White.WithAlpha(0.5f), 0f); break;
            // Even 0.99 lets some of the world through, so nearly opaque must not count as opaque.
            case Cover.FadedGroup: UiFactory.Group(rect, alpha: 0.99f); break;
            case Cover.Inactive: rect.GameObject.SetActive(false); break;
            case Cover.Picture: panel.Sprite = Sprites.Circle; break;
            case Cover.Filled: panel.FillMethod = FillMethod.Horizontal; panel.FillAmount = 0.5f; break;
        }
        return panel;
    }
}
