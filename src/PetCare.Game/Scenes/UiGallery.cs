/*
 * Lays out sample widgets in fixed blocks on one canvas, then adds a second canvas that draws
 * above it. Each helper builds one block, and blocks are placed by hand-written coordinates, so
 * enlarging one can run it into its neighbour. The UiGalleryMotion component is shared: Controls
 * gives it the volume label and sends it slider changes, and Fills gives it the images to work on.
 */
using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;

namespace PetCare.Game.Scenes;

/// <summary>
/// Every UI widget and picture on one screen, for looking at the toolkit at any window size:
/// the pictures, buttons in each state, a slider, fills, text effects, canvas-group alpha and a
/// second canvas above the first. Not part of the build order; start it with --scene UiGallery.
/// </summary>
public static class UiGallery
{
    /// <summary>
    /// The gallery has its own palette, so recolouring the menus through MenuKit does not change
    /// it.
    /// </summary>
    private static readonly Color Ink = Color.FromHex("#24324a");
    private static readonly Color Paper = Color.FromHex("#f4efe4");
    private static readonly Color Leaf = Color.FromHex("#3fa34d");
    private static readonly Color Sky = Color.FromHex("#29a8ab");
    private static readonly Color Sun = Color.FromHex("#ffc914");
    private static readonly Color Berry = Color.FromHex("#e4572e");

    public static void Build()
    {
        var canvas = UiFactory.Canvas("Canvas");
        // Added first so that every later block draws over it.
        UiFactory.Panel(UiFactory.Stretched("Background", canvas.Transform), Paper).RaycastTarget = false;
        // Created before the blocks because Controls and Fills store references in it.
        var motion = canvas.GameObject.AddComponent<UiGalleryMotion>();

        Title(canvas.Transform);
        Pictures(canvas.Transform);
        Controls(canvas.Transform, motion);
        Fills(canvas.Transform, motion);
        Texts(canvas.Transform);
        Overlay();
    }

    private static void Title(Transform canvas)
    {
        var title = UiFactory.Element("Title", canvas, new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(1200f, 80f), new Vector2(0.5f, 0f));
        UiFactory.Label(title, "UI gallery", 64f, Ink, bold: true);
    }

    private static void Pictures(Transform canvas)
    {
        // Tiles are 110 wide and step by 122, in a single row that never wraps. Fifteen end at 14
        // × 122 + 110 = 1818, inside the 1830; a sixteenth would start at the row's edge.
        var row = UiFactory.Element("Pictures", canvas, new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(1830f, 170f), new Vector2(0.5f, 0f));
        for (var i = 0; i < Sprites.All.Count; i++)
        {
            var sprite = Sprites.All[i];
            var tile = UiFactory.Element(sprite.Name, row, Vector2.Zero, new Vector2(i * 122f, 0f), new Vector2(110f, 110f));
            UiFactory.Panel(tile, Color.White, cornerRadius: 20f);
            var picture = UiFactory.Element("Picture", tile, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(84f, 84f), new Vector2(0.5f, 0.5f));
            // Coin and Hand are drawn with white and the others with Ink, so a newly added sprite
            // comes out in Ink unless it is named here.
            UiFactory.Picture(picture, sprite, sprite == Sprites.Coin || sprite == Sprites.Hand ? Color.White : Ink);
            // The caption hangs 8 below the tile's bottom edge, ending at 110 + 8 + 40 = 158
            // within the row's 170. It is as wide as the tile step, so neighbouring captions meet
            // but do not overlap.
            var name = UiFactory.Element("Name", tile, new Vector2(0.5f, 1f), new Vector2(0f, 8f), new Vector2(122f, 40f), new Vector2(0.5f, 0f));
            UiFactory.Label(name, sprite.Name, 22f, Ink);
        }
    }

    private static void Controls(Transform canvas, UiGalleryMotion motion)
    {
        var column = UiFactory.Element("Controls", canvas, new Vector2(0f, 0f), new Vector2(60f, 340f), new Vector2(820f, 610f));
        UiFactory.Panel(column, Color.White, cornerRadius: 32f);
        TextButton(column, "Play", new Vector2(40f, 40f), Leaf, interactable: true);
        // Starts 20 after the first button ends (40 + 360 = 400) and finishes at 780, leaving the
        // same margin of 40 on the right as on the left.
        TextButton(column, "Disabled", new Vector2(420f, 40f), Sky, interactable: false);

        var locked = UiFactory.Element("Locked Group", column, Vector2.Zero, new Vector2(40f, 170f), new Vector2(740f, 110f));
        // The button inside keeps its own Interactable true, so what shows here is the lock coming
        // from the group, in contrast to the Disabled button, which is switched off itself.
        UiFactory.Group(locked).Interactable = false;
        TextButton(locked, "In a locked group", Vector2.Zero, Berry, interactable: true, width: 740f);

        var framed = UiFactory.Element("Framed", column, Vector2.Zero, new Vector2(40f, 310f), new Vector2(740f, 110f));
        // The outline is set on the button's target graphic, and the casts rely on that being an
        // Image; another graphic type would throw.
        var frame = UiFactory.Button(framed, Paper, cornerRadius: 55f);
        ((Image)frame.TargetGraphic!).OutlineWidth = 6f;
        ((Image)frame.TargetGraphic!).OutlineColor = Ink;
        UiFactory.Label(UiFactory.Stretched("Label", framed), "Framed panel", 44f, Ink, bold: true);

        var value = UiFactory.Element("Volume Label", column, Vector2.Zero, new Vector2(40f, 460f), new Vector2(740f, 60f));
        // Written by hand to match the slider's starting value, because the listener is attached
        // only after that value is set and so does not hear it. Change both together.
        motion.VolumeLabel = UiFactory.Label(value, "Volume 40", 40f, Ink, TextAlignment.Left);
        var track = UiFactory.Element("Volume", column, Vector2.Zero, new Vector2(70f, 550f), new Vector2(680f, 36f));
        var slider = UiFactory.Slider(track, Ink.WithAlpha(0.15f), Sky, Color.White);
        // The range comes before the value, so 40 is set against a maximum of 100 rather than the
        // slider's default.
        slider.MaxValue = 100f;
        slider.WholeNumbers = true;
        slider.Value = 40f;
        slider.OnValueChanged.AddConfigured(motion.ShowVolume);
    }

    private static void TextButton(Transform parent, string label, Vector2 position, Color color, bool interactable, float width = 360f)
    {
        var rect = UiFactory.Element(label, parent, Vector2.Zero, position, new Vector2(width, 110f));
        // The radius is half the height of 110, which makes the ends full half circles. A
        // different height needs a different radius.
        var button = UiFactory.Button(rect, color, cornerRadius: 55f);
        button.Interactable = interactable;
        var text = UiFactory.Label(UiFactory.Stretched("Label", rect), label, 44f, Color.White, bold: true);
        text.Effect = TextEffect.Shadow;
    }

    private static void Fills(Transform canvas, UiGalleryMotion motion)
    {
        var column = UiFactory.Element("Fills", canvas, new Vector2(1f, 0f), new Vector2(-60f, 340f), new Vector2(960f, 330f), new Vector2(1f, 0f));
        UiFactory.Panel(column, Color.White, cornerRadius: 32f);

        var track = UiFactory.Element("Bar", column, Vector2.Zero, new Vector2(40f, 40f), new Vector2(520f, 56f));
        UiFactory.Panel(track, Ink.WithAlpha(0.15f), cornerRadius: 28f);
        // The fill is stretched over its track with the same corner radius, so the two outlines
        // coincide when the bar is full.
        var bar = UiFactory.Panel(UiFactory.Stretched("Fill", track), Leaf, cornerRadius: 28f);
        bar.FillMethod = FillMethod.Horizontal;

        var tall = UiFactory.Element("Column", column, Vector2.Zero, new Vector2(40f, 130f), new Vector2(56f, 160f));
        UiFactory.Panel(tall, Ink.WithAlpha(0.15f), cornerRadius: 14f);
        var rise = UiFactory.Panel(UiFactory.Stretched("Fill", tall), Sun, cornerRadius: 14f);
        rise.FillMethod = FillMethod.Vertical;

        var coin = UiFactory.Picture(UiFactory.Element("Coin Timer", column, Vector2.Zero, new Vector2(140f, 130f), new Vector2(160f, 160f)), Sprites.Coin, Color.White);
        coin.FillMethod = FillMethod.Radial360;
        var dial = UiFactory.Picture(UiFactory.Element("Dial", column, Vector2.Zero, new Vector2(340f, 130f), new Vector2(160f, 160f)), Sprites.Circle, Berry);
        // Runs anticlockwise from the left, while the coin beside it keeps the default direction
        // and origin, so the two show different radial settings.
        dial.FillMethod = FillMethod.Radial360;
        dial.FillClockwise = false;
        dial.FillOrigin = FillOrigin.Left;

        var wide = UiFactory.Element("Wide Star", column, Vector2.Zero, new Vector2(580f, 40f), new Vector2(340f, 250f));
        UiFactory.Panel(wide, Ink.WithAlpha(0.08f), cornerRadius: 20f);
        // The same star twice in a box of 340 by 250: the faint one is distorted to fill it, and
        // the solid one on top keeps its proportions, which makes the difference visible.
        UiFactory.Picture(UiFactory.Stretched("Stretched", wide), Sprites.Star, Sun.WithAlpha(0.5f), preserveAspect: false);
        UiFactory.Picture(UiFactory.Stretched("Kept", wide), Sprites.Star, Sun, preserveAspect: true);

        // No fill amount is set in this method; the images are handed over for the motion
        // component to use. A new fill sample has to be added to this list to be included.
        motion.Fills = [bar, rise, coin, dial];
    }

    private static void Texts(Transform canvas)
    {
        var strip = UiFactory.Element("Texts", canvas, new Vector2(1f, 0f), new Vector2(-60f, 700f), new Vector2(960f, 320f), new Vector2(1f, 0f));
        UiFactory.Panel(strip, Sky, cornerRadius: 32f);
        // Alternating stripes, 60 wide and 150 apart, from x = 60 to 870. They are added before
        // the texts so that each line crosses several background colours, which is what puts the
        // shadow and outline to the test.
        for (var i = 0; i < 6; i++)
        {
            var stripe = UiFactory.Element("Stripe", strip, Vector2.Zero, new Vector2(60f + i * 150f, 0f), new Vector2(60f, 320f));
            UiFactory.Panel(stripe, i % 2 == 0 ? Sun : Berry);
        }
        var shadow = UiFactory.Label(UiFactory.Element("Shadow", strip, Vector2.Zero, new Vector2(30f, 20f), new Vector2(900f, 80f)),
            "A shadow keeps a line legible", 40f, Color.White, TextAlignment.Left, bold: true);
        shadow.Effect = TextEffect.Shadow;
        shadow.EffectDistance = 3f;
        var outline = UiFactory.Label(UiFactory.Element("Outline", strip, Vector2.Zero, new Vector2(30f, 110f), new Vector2(900f, 80f)),
            "An outline keeps it legible anywhere", 40f, Color.White, TextAlignment.Left, bold: true);
        outline.Effect = TextEffect.Outline;
        outline.EffectColor = Ink;
        var small = UiFactory.Element("Half Alpha", strip, Vector2.Zero, new Vector2(30f, 210f), new Vector2(900f, 90f));
        // The panel and label below have opaque colours of their own; the half transparency comes
        // from the group alone and covers both.
        UiFactory.Group(small, alpha: 0.5f);
        UiFactory.Panel(small, Color.White, cornerRadius: 20f);
        UiFactory.Label(UiFactory.Stretched("Label", small), "Half alpha group: small text at 24 px reads fine", 24f, Ink);
    }

    private static void Overlay()
    {
        // The explicit sort order puts this canvas above the first, which is created with the
        // default order, so stacking does not depend on which was built first.
        var canvas = UiFactory.Canvas("Overlay", sortOrder: 10);
        var toast = UiFactory.Element("Toast", canvas.Transform, new Vector2(0f, 1f), new Vector2(60f, -40f), new Vector2(820f, 80f), new Vector2(0f, 1f));
        UiFactory.Panel(toast, Ink.WithAlpha(0.9f), cornerRadius: 40f);
        var text = UiFactory.Label(UiFactory.Stretched("Label", toast), "A canvas above the first (sort order 10)", 30f, Color.White);
        text.Alignment = TextAlignment.Centre;
    }
}
