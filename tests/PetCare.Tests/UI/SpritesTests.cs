/*
 * Checks that the shapes of each listed picture keep within its design size, and that a sprite
 * refuses a box without area. Names feeds the theory one case per picture, and Bounds works out
 * how far each shape reaches.
 */
using System.Numerics;
using PetCare.Platform.UI;

namespace PetCare.Tests.UI;

public sealed class SpritesTests
{
    private static readonly Sprite[] Pictures = [.. Sprites.All, .. Game.Art.HudSprites.All];

    public static TheoryData<string> Names => new(Pictures.Select(s => s.Name));

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_common_and_HUD_picture_stays_inside_its_design_box(string name)
    {
        // Single throws when two pictures share a name, so names must be unique across both lists.
        var sprite = Pictures.Single(s => s.Name == name);

        Assert.NotEmpty(sprite.Shapes);
        foreach (var shape in sprite.Shapes)
        {
            var (min, max) = Bounds(shape);
            Assert.True(min.X >= 0f && min.Y >= 0f && max.X <= sprite.DesignSize.X && max.Y <= sprite.DesignSize.Y,
                $"{name}: {shape} reaches {min}..{max}, outside 0..{sprite.DesignSize}");
        }
    }

    [Fact]
    public void A_picture_needs_a_box_with_room_in_it()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new Sprite("flat", new Vector2(10f, 0f), []));
    }

    /// <summary>
    /// A ring counts as its full outer circle even when it is only an arc, and a stroke gains half
    /// its width on each side. A new kind of shape throws here until it gets its own case.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Bounds(SpriteShape shape) => shape switch
    {
        SpriteCircle c => (c.Centre - new Vector2(c.Radius), c.Centre + new Vector2(c.Radius)),
        SpriteRing r => (r.Centre - new Vector2(r.OuterRadius), r.Centre + new Vector2(r.OuterRadius)),
        SpriteBox b => (new Vector2(b.Box.X, b.Box.Y), new Vector2(b.Box.X + b.Box.Width, b.Box.Y + b.Box.Height)),
        SpriteFan f => (f.Points.Aggregate(Vector2.Min), f.Points.Aggregate(Vector2.Max)),
        SpriteStroke s => (s.Points.Aggregate(Vector2.Min) - new Vector2(s.Width / 2f), s.Points.Aggregate(Vector2.Max) + new Vector2(s.Width / 2f)),
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, "unknown shape"),
    };
}
