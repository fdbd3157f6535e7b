using System.Numerics;
using PetCare.Platform.UI;

namespace PetCare.Game.Art;

/// <summary>The menus' own pictures, in a 100 × 100 box, white so an image's colour tints them.</summary>
public static class MenuSprites
{
    private static readonly Vector2 Box100 = new(100f, 100f);

    /// <summary>Points left.</summary>
    public static readonly Sprite ArrowLeft = Make("arrow-left",
        Box(42, 39, 50, 22, 8),
        Fan(new(52, 12), new(6, 50), new(52, 88)),
        Stroke(6, new(52, 12), new(6, 50), new(52, 88), new(52, 12)));

    /// <summary>A parrot's head in profile, for pet mode.</summary>
    public static readonly Sprite Parrot = Make("parrot",
        Fan(new(30, 24), new(38, 4), new(50, 20)),
        new SpriteCircle(new(44, 52), 32),
        Fan(new(64, 36), new(94, 50), new(82, 72), new(64, 64)),
        new SpriteCircle(new(50, 42), 7) { Erase = true });

    /// <summary>Head and shoulders, for human mode.</summary>
    public static readonly Sprite Person = Make("person",
        new SpriteCircle(new(50, 28), 19),
        Box(20, 54, 60, 42, 24));

    /// <summary>The power sign, for quitting.</summary>
    public static readonly Sprite Power = Make("power",
        new SpriteRing(new(50, 54), 29, 40, 35, 325),
        Stroke(11, new(50, 10), new(50, 50)));

    /// <summary>A shield with a tick, for the privacy policy.</summary>
    public static readonly Sprite Shield = Make("shield",
        Fan(new(50, 6), new(88, 18), new(84, 58), new(50, 94), new(16, 58), new(12, 18)),
        Stroke(10, new(32, 50), new(45, 63), new(68, 36)) with { Erase = true });

    /// <summary>Four tiles, for more games.</summary>
    public static readonly Sprite Tiles = Make("tiles",
        Box(10, 10, 36, 36, 9), Box(54, 10, 36, 36, 9), Box(10, 54, 36, 36, 9), Box(54, 54, 36, 36, 9));

    private static Sprite Make(string name, params SpriteShape[] shapes) => new(name, Box100, shapes);

    private static SpriteBox Box(float x, float y, float width, float height, float radius = 0f) => new(new UiRect(x, y, width, height), radius);

    private static SpriteFan Fan(params Vector2[] points) => new(points);

    private static SpriteStroke Stroke(float width, params Vector2[] points) => new(points, width);
}
