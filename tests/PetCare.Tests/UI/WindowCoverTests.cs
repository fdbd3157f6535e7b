using System.Numerics;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;

namespace PetCare.Tests.UI;

public sealed class WindowCoverTests
{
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

        panel.GameObject.SetActive(false);

        Assert.False(WindowCover.HidesWorld(rig.Engine));
    }

    private static Image? Build(Cover cover)
    {
        var canvas = UiFactory.Canvas("Canvas").Transform;
        var label = UiFactory.Element("Label", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 100f));
        UiFactory.Label(label, "Loading", 40f, Color.White);
        if (cover == Cover.None) return null;
        var parent = cover == Cover.NestedInStretched ? UiFactory.Stretched("Frame", canvas) : canvas;
        var rect = cover == Cover.Inset
            ? UiFactory.Element("Cover", parent, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1800f, 1000f))
            : UiFactory.Stretched("Cover", parent);
        var panel = UiFactory.Panel(rect, cover == Cover.SeeThrough ? Color.Black.WithAlpha(0.9f) : Color.Black,
            cornerRadius: cover == Cover.Rounded ? 20f : 0f);
        switch (cover)
        {
            case Cover.Tinted: panel.CrossFadeTint(Color.White.WithAlpha(0.5f), 0f); break;
            case Cover.FadedGroup: UiFactory.Group(rect, alpha: 0.99f); break;
            case Cover.Inactive: rect.GameObject.SetActive(false); break;
            case Cover.Picture: panel.Sprite = Sprites.Circle; break;
            case Cover.Filled: panel.FillMethod = FillMethod.Horizontal; panel.FillAmount = 0.5f; break;
        }
        return panel;
    }
}
