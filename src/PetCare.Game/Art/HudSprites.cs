/*
 * Holds the HUD's icons as lists of vector shapes, built once when the class is first used. Make
 * gives every icon the same 100 × 100 design box, with y growing downward, and Box, Fan and Stroke
 * shorten the shape constructors. Shapes are painted in list order, so a later one covers or
 * erases what came before it. ActionPictures maps action numbers to icons, and All gathers the
 * icons defined here.
 */
using System.Numerics;
using PetCare.Game.Level;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;

namespace PetCare.Game.Art;

/// <summary>
/// The HUD's own pictures in a 100 × 100 box: one per context action (indexed by
/// <see cref="ButtonSpriteType"/>), the pick and throw buttons, help, skip and the task marker.
/// Action pictures carry their own colours; the others are white for the image to tint.
/// </summary>
public static class HudSprites
{
    /// <summary>
    /// Two circles of radius 27 overlap between x = 36 and 64 to make one apple 80 wide; the
    /// highlight and leaf come later so that they lie on top.
    /// </summary>
    public static readonly Sprite Food = Make("food",
        Stroke(7, new(50, 30), new(56, 12)) with { Color = Color.FromHex("#7a4a2a") },
        new SpriteCircle(new(37, 58), 27) { Color = Color.FromHex("#e23b3b") },
        new SpriteCircle(new(63, 58), 27) { Color = Color.FromHex("#e23b3b") },
        new SpriteCircle(new(40, 50), 8) { Color = Color.FromHex("#ff8a80") },
        Fan(new(58, 26), new(80, 12), new(86, 22), new(62, 30)) with { Color = Color.FromHex("#3fa34d") });

    /// <summary>
    /// The erasing circles come last because they cut through what is already painted. They end
    /// above y = 64, where the green strip starts, so only the yellow is pierced.
    /// </summary>
    public static readonly Sprite Sponge = Make("sponge",
        Box(10, 24, 80, 56, 14, Color.FromHex("#ffd23f")),
        Box(10, 64, 80, 16, 8, Color.FromHex("#3fa34d")),
        new SpriteCircle(new(30, 42), 6) { Erase = true },
        new SpriteCircle(new(52, 36), 4) { Erase = true },
        new SpriteCircle(new(70, 48), 6) { Erase = true },
        new SpriteCircle(new(46, 56), 3.5f) { Erase = true });

    /// <summary>
    /// The head is painted over the handle's lower end. The strands start on its bottom edge, y =
    /// 70, 12 apart, and spread to 16 apart at their tips.
    /// </summary>
    public static readonly Sprite Mop = Make("mop",
        Stroke(8, new(66, 8), new(46, 62)) with { Color = Color.FromHex("#c98f5a") },
        Box(26, 58, 44, 12, 5, Color.FromHex("#29a8ab")),
        Stroke(7, new(30, 70), new(24, 92)) with { Color = Color.FromHex("#dfe8ef") },
        Stroke(7, new(42, 70), new(40, 94)) with { Color = Color.FromHex("#dfe8ef") },
        Stroke(7, new(54, 70), new(56, 94)) with { Color = Color.FromHex("#dfe8ef") },
        Stroke(7, new(66, 70), new(72, 92)) with { Color = Color.FromHex("#dfe8ef") });

    /// <summary>
    /// An inner radius of 0 turns the ring into a solid sector. Angles count from straight up, so
    /// −90 to 90 is the upper half: a dome with its flat side at y = 40, above the drops.
    /// </summary>
    public static readonly Sprite Shower = Make("shower",
        Stroke(8, new(80, 90), new(80, 20), new(60, 10), new(42, 20)) with { Color = Color.FromHex("#9aa7b8") },
        new SpriteRing(new(42, 40), 0, 22, -90, 90) { Color = Color.FromHex("#9aa7b8") },
        new SpriteCircle(new(26, 58), 5) { Color = Color.FromHex("#4fb3ff") },
        new SpriteCircle(new(42, 66), 5) { Color = Color.FromHex("#4fb3ff") },
        new SpriteCircle(new(58, 58), 5) { Color = Color.FromHex("#4fb3ff") },
        new SpriteCircle(new(34, 82), 5) { Color = Color.FromHex("#4fb3ff") },
        new SpriteCircle(new(50, 88), 5) { Color = Color.FromHex("#4fb3ff") });

    /// <summary>
    /// The handle is painted first, so the bag, whose top is at y = 34, hides the arc's two ends at
    /// y = 36.
    /// </summary>
    public static readonly Sprite Shop = Make("shop",
        new SpriteRing(new(50, 36), 14, 22, -90, 90) { Color = Color.FromHex("#b0541f") },
        Box(16, 34, 68, 58, 10, Color.FromHex("#ff8c1a")),
        Box(16, 34, 68, 12, 6, Color.FromHex("#e4572e")));

    /// <summary>A beak-and-claw grab: a hand reaching up with an arrow.</summary>
    public static readonly Sprite Pick = Make("pick",
        Stroke(12, new(50, 86), new(50, 30)),
        Fan(new(50, 8), new(76, 38), new(24, 38)),
        Box(26, 84, 48, 10, 5));

    /// <summary>A curved arrow flying off to the right.</summary>
    public static readonly Sprite Throw = Make("throw",
        Stroke(11, new(20, 74), new(28, 54), new(42, 38), new(60, 31), new(74, 31)),
        Fan(new(96, 31), new(72, 13), new(72, 49)),
        new SpriteCircle(new(16, 84), 10));

    /// <summary>A letter i in a ring.</summary>
    public static readonly Sprite Info = Make("info",
        new SpriteRing(new(50, 50), 38, 48),
        new SpriteCircle(new(50, 28), 8),
        Box(43, 42, 14, 36, 5));

    /// <summary>Two arrows pointing right.</summary>
    public static readonly Sprite Skip = Make("skip",
        Fan(new(10, 18), new(52, 50), new(10, 82)),
        Fan(new(48, 18), new(90, 50), new(48, 82)));

    /// <summary>A glowing ring for the places the parrot should reach.</summary>
    public static readonly Sprite Marker = Make("marker",
        new SpriteRing(new(50, 50), 30, 46) { Color = Color.FromHex("#ffd23f") },
        new SpriteCircle(new(50, 50), 18) { Color = Color.FromHex("#fff3c4") });

    /// <summary>Index = <see cref="ButtonSpriteType"/>; entry 0 (None) is never used.</summary>
    public static Sprite?[] ActionPictures() => [null, Sprites.Hand, Food, Sponge, Mop, Shower, Shop];

    /// <summary>
    /// Static initialisers run in the order they are written, so this list must stay below the
    /// sprites or it would collect nulls. Sprites.Hand belongs to another class and is not
    /// included.
    /// </summary>
    public static IReadOnlyList<Sprite> All { get; } = [Food, Sponge, Mop, Shower, Shop, Pick, Throw, Info, Skip, Marker];

    /// <summary>
    /// The fixed size is what the coordinates above are measured against; changing it would rescale
    /// or crop the icons.
    /// </summary>
    private static Sprite Make(string name, params SpriteShape[] shapes) => new(name, new Vector2(100f, 100f), shapes);

    private static SpriteBox Box(float x, float y, float width, float height, float radius) => new(new UiRect(x, y, width, height), radius);

    /// <summary>
    /// Copies the uncoloured box with a new colour, so the rectangle and radius are set up in one
    /// place.
    /// </summary>
    private static SpriteBox Box(float x, float y, float width, float height, float radius, Color color) => Box(x, y, width, height, radius) with { Color = color };

    private static SpriteFan Fan(params Vector2[] points) => new(points);

    /// <summary>
    /// The width comes first because a params array has to be last; the constructor takes them the
    /// other way round.
    /// </summary>
    private static SpriteStroke Stroke(float width, params Vector2[] points) => new(points, width);
}
