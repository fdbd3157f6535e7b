using System.Numerics;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;

namespace PetCare.Game.Art;

/// <summary>
/// The guide beacon's pictures: a soft glow, and a fat arrow turned to each of eight directions,
/// since the HUD draws no rotation. Direction k points k × 45° clockwise from right (y down), so
/// 2 points down, at a target on the screen.
/// </summary>
public static class BeaconSprites
{
    public const int Directions = 8;

    /// <summary>The arrow that points straight down, at a target under it.</summary>
    public const int Down = 2;

    private static readonly Vector2 Box100 = new(100f, 100f);
    private static readonly Color Outline = Color.FromHex("#21263a");

    public static readonly Sprite Glow = new("beacon-glow", Box100,
    [
        new SpriteCircle(new(50, 50), 48) { Color = Color.White.WithAlpha(0.25f) },
        new SpriteCircle(new(50, 50), 36) { Color = Color.White.WithAlpha(0.45f) },
        new SpriteCircle(new(50, 50), 24) { Color = Color.White.WithAlpha(0.8f) },
    ]);

    public static readonly Sprite[] Arrows = [.. Enumerable.Range(0, Directions).Select(Arrow)];

    /// <summary>Arrow k of <see cref="Directions"/>: a head and a stem about the box's middle, outlined in ink.</summary>
    private static Sprite Arrow(int direction)
    {
        var angle = direction * MathF.Tau / Directions;
        var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var across = new Vector2(-along.Y, along.X);
        var centre = new Vector2(50f, 50f);
        Vector2 At(float a, float c) => centre + along * a + across * c;
        Vector2[] head = [At(44f, 0f), At(4f, 34f), At(4f, -34f)];
        Vector2[] stem = [At(8f, 14f), At(-40f, 14f), At(-40f, -14f), At(8f, -14f)];
        return new Sprite($"beacon-arrow-{direction}", Box100,
        [
            new SpriteStroke([.. head, head[0]], 9f) { Color = Outline },
            new SpriteStroke([.. stem, stem[0]], 9f) { Color = Outline },
            new SpriteFan(stem),
            new SpriteFan(head),
        ]);
    }
}
