/*
 * Draws small pictures of five belongings from flat vector shapes, each in a design box of its own
 * size. Shapes are painted in list order, so the parts that should lie on top come last. The named
 * colours are public so that other code can use the same ones, and they must stay above the
 * sprites, because static fields are initialised in the order they are written.
 */
using System.Numerics;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;

namespace PetCare.Game.Art;

/// <summary>Previews of the owner's things on the task panel, drawn in the colours their models wear.</summary>
public static class ItemSprites
{
    public static readonly Color Frame = Color.FromHex("#2b2f3a");
    public static readonly Color Lens = Color.FromHex("#bfe3f7");
    public static readonly Color Fluff = Color.FromHex("#ff8fb1");
    public static readonly Color Sole = Color.FromHex("#d65a7e");
    public static readonly Color Paper = Color.FromHex("#f4f1e8");
    public static readonly Color Print = Color.FromHex("#8a8f99");
    public static readonly Color Handle = Color.FromHex("#29a8ab");
    public static readonly Color Bristle = Color.White;
    public static readonly Color Gold = Color.FromHex("#f2c94c");
    public static readonly Color Gem = Color.FromHex("#9fe3ff");

    /// <summary>
    /// The lenses' radius of 16 equals the rims' inner radius, so they fill the holes exactly. The
    /// rims stand 4 apart, from x = 58 to 62, and the bridge overlaps each by 4.
    /// </summary>
    public static readonly Sprite Glasses = new("glasses", new(120, 80),
    [
        new SpriteRing(new(34, 44), 16, 24) { Color = Frame },
        new SpriteRing(new(86, 44), 16, 24) { Color = Frame },
        new SpriteCircle(new(34, 44), 16) { Color = Lens },
        new SpriteCircle(new(86, 44), 16) { Color = Lens },
        new SpriteStroke([new Vector2(54, 40), new Vector2(66, 40)], 6) { Color = Frame },
    ]);

    /// <summary>
    /// A corner radius of 13 is half the sole's height, which makes its ends fully round.
    /// </summary>
    public static readonly Sprite Slipper = new("slipper", new(140, 80),
    [
        new SpriteBox(new UiRect(8, 44, 124, 26), 13) { Color = Sole },
        new SpriteCircle(new(100, 42), 26) { Color = Fluff },
        new SpriteCircle(new(80, 38), 20) { Color = Fluff },
    ]);

    /// <summary>
    /// The text lines repeat every 14 units, and the last ends at y = 78, level with the bottom of
    /// the picture beside them.
    /// </summary>
    public static readonly Sprite Newspaper = new("newspaper", new(120, 100),
    [
        new SpriteBox(new UiRect(10, 12, 100, 76), 6) { Color = Paper },
        new SpriteBox(new UiRect(20, 22, 80, 14)) { Color = Print },
        new SpriteBox(new UiRect(20, 44, 36, 34)) { Color = Print },
        new SpriteBox(new UiRect(62, 44, 38, 6)) { Color = Print },
        new SpriteBox(new UiRect(62, 58, 38, 6)) { Color = Print },
        new SpriteBox(new UiRect(62, 72, 38, 6)) { Color = Print },
    ]);

    /// <summary>
    /// Neighbouring parts overlap, the head by 8 over the handle and the bristles by 2 over the
    /// head, so no gap shows at the joins.
    /// </summary>
    public static readonly Sprite Toothbrush = new("toothbrush", new(140, 60),
    [
        new SpriteBox(new UiRect(6, 26, 100, 14), 7) { Color = Handle },
        new SpriteBox(new UiRect(98, 22, 34, 22), 4) { Color = Handle },
        new SpriteBox(new UiRect(100, 6, 30, 18), 3) { Color = Bristle },
    ]);

    /// <summary>
    /// The gem spans y = 8 to 36 and is painted last, covering the band's top, which runs from 24
    /// to 34.
    /// </summary>
    public static readonly Sprite Ring = new("ring", new(100, 100),
    [
        new SpriteRing(new(50, 58), 24, 34) { Color = Gold },
        new SpriteCircle(new(50, 22), 14) { Color = Gem },
    ]);
}
