/*
 * Builds a fixed set of sprites once, when the class is initialised, and shares them through
 * static fields. Make puts every sprite in the same design box, Box, Fan and Stroke shorten the
 * shape lists, and the hand, star, speaker and gear get their geometry from helper methods. Static
 * initialisers run from top to bottom, so the order of the fields matters. Within a sprite, the
 * order of the shapes decides what covers what.
 */
using System.Numerics;
using PetCare.Platform.Rendering;

namespace PetCare.Platform.UI;

/// <summary>
/// The common pictures every screen can use, drawn in a 100 × 100 box. They are white or light
/// (the coin gold, the hand outlined in ink), so an image's colour tints them.
/// </summary>
public static class Sprites
{
    /// <summary>
    /// Must stay above the sprites: Make reads it during their initialisation, and a box still at
    /// zero would make the Sprite constructor throw.
    /// </summary>
    private static readonly Vector2 Box100 = new(100f, 100f);
    /// <summary>
    /// Must also be set before Hand, whose shapes read it.
    /// </summary>
    private static readonly Color Ink = new(0.13f, 0.15f, 0.22f);

    public static readonly Sprite Circle = Make("circle", new SpriteCircle(new(50, 50), 48));

    public static readonly Sprite RoundedSquare = Make("rounded-square", Box(2, 2, 96, 96, 22));

    /// <summary>Points right.</summary>
    public static readonly Sprite Arrow = Make("arrow",
        Box(8, 39, 50, 22, 8),
        Fan(new(48, 12), new(94, 50), new(48, 88)),
        Stroke(6, new(48, 12), new(94, 50), new(48, 88), new(48, 12)));

    /// <summary>A pointing hand, finger up, for hints.</summary>
    public static readonly Sprite Hand = Make("hand", HandShapes());

    /// <summary>
    /// Discs go from large to small, since a larger one painted later would hide those inside it.
    /// The last ring, from 290 to 350 degrees, is a highlight at the upper left.
    /// </summary>
    public static readonly Sprite Coin = Make("coin",
        new SpriteCircle(new(50, 50), 48) { Color = Color.FromHex("#d08b12") },
        new SpriteCircle(new(50, 50), 40) { Color = Color.FromHex("#ffc933") },
        new SpriteRing(new(50, 50), 29, 34) { Color = Color.FromHex("#e9a21c") },
        new SpriteCircle(new(50, 50), 29) { Color = Color.FromHex("#ffd95e") },
        new SpriteRing(new(50, 50), 34, 38, 290, 350) { Color = Color.FromHex("#fff3c4") });

    public static readonly Sprite Star = Make("star", Fan(StarPoints(new(50, 54), 48, 21)));

    /// <summary>
    /// The fan starts in the middle and repeats its first outer point to close. Its side corners
    /// lie about 23.3 from the circle centres, just inside the radius of 24, so the lobes and the
    /// point join without a gap.
    /// </summary>
    public static readonly Sprite Heart = Make("heart",
        new SpriteCircle(new(30, 36), 24),
        new SpriteCircle(new(70, 36), 24),
        Fan(new(50, 56), new(8.5f, 45), new(50, 93), new(91.5f, 45), new(50, 30), new(8.5f, 45)));

    public static readonly Sprite Check = Make("check", Stroke(17, new(18, 52), new(41, 75), new(83, 27)));

    public static readonly Sprite Cross = Make("cross",
        Stroke(17, new(22, 22), new(78, 78)),
        Stroke(17, new(78, 22), new(22, 78)));

    /// <summary>
    /// The half ring spans x from 24 to 35 and from 65 to 76 at its ends, the same as the two legs,
    /// which start one unit higher to overlap it. The erasing keyhole pieces must follow the body,
    /// or the body would fill them in again.
    /// </summary>
    public static readonly Sprite Lock = Make("lock",
        new SpriteRing(new(50, 40), 15, 26, -90, 90),
        Box(24, 39, 11, 14),
        Box(65, 39, 11, 14),
        Box(14, 48, 72, 46, 11),
        new SpriteCircle(new(50, 66), 8) { Erase = true },
        Box(46.5f, 68, 7, 15, 2, erase: true));

    /// <summary>
    /// The stroke retraces the triangle and returns to its first point, rounding the corners and
    /// growing the shape by 6 units, half its width.
    /// </summary>
    public static readonly Sprite Play = Make("play",
        Fan(new(30, 20), new(80, 50), new(30, 80)),
        Stroke(12, new(30, 20), new(80, 50), new(30, 80), new(30, 20)));

    public static readonly Sprite Pause = Make("pause", Box(22, 16, 20, 68, 7), Box(58, 16, 20, 68, 7));

    /// <summary>
    /// Both waves are centred on the speaker's wide edge at x = 52 and spread evenly around 90
    /// degrees, which points right.
    /// </summary>
    public static readonly Sprite SoundOn = Make("sound-on",
        [.. SpeakerShapes(),
        new SpriteRing(new(52, 50), 15, 23, 45, 135),
        new SpriteRing(new(52, 50), 30, 38, 40, 140)]);

    public static readonly Sprite SoundOff = Make("sound-off",
        [.. SpeakerShapes(),
        Stroke(9, new(64, 37), new(88, 63)),
        Stroke(9, new(88, 37), new(64, 63))]);

    public static readonly Sprite Gear = Make("gear", GearShapes());

    /// <summary>
    /// Filled by hand, so a new sprite has to be added here too. It must stay below the sprite
    /// fields, because a field initialised later would still be null when this list is built.
    /// </summary>
    public static IReadOnlyList<Sprite> All { get; } =
        [Circle, RoundedSquare, Arrow, Hand, Coin, Star, Heart, Check, Cross, Lock, Play, Pause, SoundOn, SoundOff, Gear];

    private static Sprite Make(string name, params SpriteShape[] shapes) => new(name, Box100, shapes);

    private static SpriteBox Box(float x, float y, float width, float height, float radius = 0f, bool erase = false)
        => new(new UiRect(x, y, width, height), radius) { Erase = erase };

    private static SpriteFan Fan(params Vector2[] points) => new(points);

    private static SpriteStroke Stroke(float width, params Vector2[] points) => new(points, width);

    /// <summary>The middle, then outer and inner points in turn from the top, closed on the first outer point.</summary>
    private static Vector2[] StarPoints(Vector2 centre, float outer, float inner)
    {
        // The centre plus 11 rim points, 36 degrees apart; the last lands on the first again and
        // closes the fan. For the star sprite, i = 0 gives (50, 6) and i = 5 gives the inner point
        // (50, 75).
        var points = new Vector2[12];
        points[0] = centre;
        for (var i = 0; i <= 10; i++)
        {
            var angle = i * MathF.PI / 5f;
            var radius = i % 2 == 0 ? outer : inner;
            points[i + 1] = centre + radius * new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        }
        return points;
    }

    private static SpriteShape[] HandShapes()
    {
        SpriteBox[] parts =
        [
            Box(37, 6, 19, 58, 9.5f),    // pointing finger
            Box(22, 44, 60, 44, 16),     // palm
            Box(55, 38, 15, 26, 7.5f),   // folded fingers
            Box(68, 42, 14, 26, 7),
            Box(28, 86, 48, 10, 3),      // cuff
        ];
        var thumb = Stroke(15, new(30, 70), new(15, 55));
        const float outline = 4f;
        // Each ink copy grows by 4 on every side, and its radius by 4 too, so the border keeps its
        // width around corners. The finger at (37, 6), 19 by 58, becomes (33, 2), 27 by 66.
        var behind = parts.Select(p => (SpriteShape)(p with
        {
            Box = new UiRect(p.Box.X - outline, p.Box.Y - outline, p.Box.Width + 2 * outline, p.Box.Height + 2 * outline),
            CornerRadius = p.CornerRadius + outline,
            Color = Ink,
        }));
        // All ink copies come before all fills, so the fills cover the ink where parts overlap and
        // only the outer contour stays outlined.
        return [.. behind, thumb with { Width = thumb.Width + 2 * outline, Color = Ink }, .. parts, thumb];
    }

    private static SpriteShape[] SpeakerShapes() =>
    [
        Box(12, 36, 20, 28, 4),
        Fan(new(28, 36), new(52, 14), new(52, 86), new(28, 64)),
    ];

    private static SpriteShape[] GearShapes()
    {
        var shapes = new List<SpriteShape>();
        for (var k = 0; k < 8; k++)
        {
            var angle = k * MathF.PI / 4f;
            // Unit vector for the tooth's direction, starting upwards and turning clockwise as y
            // grows down; across is at right angles to it, 8 units long.
            var along = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
            var across = new Vector2(-along.Y, along.X) * 8f;
            var centre = new Vector2(50, 50);
            // A tooth narrows from 16 units wide at radius 30 to 12.8 at radius 47. For k = 0 the
            // corners are (42, 20), (43.6, 3), (56.4, 3) and (58, 20).
            shapes.Add(Fan(centre + along * 30 - across, centre + along * 47 - across * 0.8f, centre + along * 47 + across * 0.8f, centre + along * 30 + across));
        }
        // Radius 36 covers the tooth bases, whose corners are about 31 from the centre. The hole
        // comes last so that it cuts through this disc.
        shapes.Add(new SpriteCircle(new(50, 50), 36));
        shapes.Add(new SpriteCircle(new(50, 50), 14) { Erase = true });
        return [.. shapes];
    }
}
