/*
 * Composes the opening screen in two layers: a 3D backdrop of room, parrot and camera, and one
 * canvas laid over it. The canvas pieces are siblings added in the order title card, hint, cover,
 * so the cover hides the other two for as long as it is up. Build only assembles; the behaviour
 * over time sits in the splash, Pulse and load components it attaches.
 */
using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Menus;
using PetCare.Game.Presentation;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;

namespace PetCare.Game.Scenes;

/// <summary>
/// The first scene: a cover with the game's name for three seconds, then the parrot on its
/// perch under the title, until the main menu loads (eight seconds, or any key).
/// </summary>
public static class SplashScene
{
    public static void Build()
    {
        MenuBackdrop.Room();
        MenuBackdrop.Parrot("Charlie", ParrotLooks.At(0), MenuBackdrop.PerchTop);
        MenuBackdrop.Camera(new Vector3(0.15f, 1.55f, 0.9f), new Vector3(0.05f, 1.38f, -1.2f));
        new GameObject("Splash").AddComponent<splash>();

        var canvas = UiFactory.Canvas("Canvas");
        TitleCard(canvas.Transform);
        Hint(canvas.Transform);
        Cover(canvas.Transform);
    }

    private static void TitleCard(Transform canvas)
    {
        // Vertical offsets count down from the card's top: the name takes 22 to 152, the tagline
        // 154 to 210, inside a height of 230. A larger name needs the tagline moved too.
        var card = UiFactory.Element("Title Card", canvas, MenuKit.TopCentre, new Vector2(0f, 60f), new Vector2(980f, 230f));
        var panel = UiFactory.Panel(card, MenuKit.Paper.WithAlpha(0.94f), cornerRadius: 60f);
        panel.OutlineWidth = 8f;
        panel.OutlineColor = Color.White;
        var name = UiFactory.Element("Name", card, MenuKit.TopCentre, new Vector2(0f, 22f), new Vector2(940f, 130f));
        UiFactory.Label(name, "PetCare", 120f, MenuKit.Leaf, bold: true);
        var line = UiFactory.Element("Tagline", card, MenuKit.TopCentre, new Vector2(0f, 154f), new Vector2(940f, 56f));
        UiFactory.Label(line, "A busy day in the life of Charlie the parrot", 40f, MenuKit.Ink);
    }

    private static void Hint(Transform canvas)
    {
        var hint = UiFactory.Element("Hint", canvas, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(760f, 96f));
        var group = UiFactory.Group(hint);
        UiFactory.Panel(hint, MenuKit.Ink.WithAlpha(0.8f), cornerRadius: 48f).RaycastTarget = false;
        UiFactory.Label(UiFactory.Stretched("Text", hint), "Press any key to start", 46f, Color.White, bold: true);
        // The pulse gets the group rather than the panel or the text, so both change together.
        var pulse = hint.GameObject.AddComponent<Pulse>();
        pulse.Group = group;
    }

    /// <summary>The loading cover: the game's name on green while the scene settles.</summary>
    private static void Cover(Transform canvas)
    {
        // Must stay the last piece added to the canvas, or the title card and hint would draw over
        // it. Offsets inside run from the centre: the heart ends at -70, the name spans -55 to 95
        // and the loading line starts at 110.
        var cover = UiFactory.Stretched("Cover", canvas);
        UiFactory.Panel(cover, MenuKit.Leaf);
        cover.GameObject.AddComponent<load>();
        var heart = UiFactory.Element("Heart", cover, MenuKit.Centre, new Vector2(0f, -170f), new Vector2(200f, 200f));
        UiFactory.Picture(heart, Sprites.Heart, Color.White).RaycastTarget = false;
        var name = UiFactory.Element("Name", cover, MenuKit.Centre, new Vector2(0f, 20f), new Vector2(1200f, 150f));
        MenuKit.Shadowed(UiFactory.Label(name, "PetCare", 140f, Color.White, bold: true));
        var line = UiFactory.Element("Loading", cover, MenuKit.Centre, new Vector2(0f, 140f), new Vector2(1200f, 60f));
        UiFactory.Label(line, "Loading…", 44f, Color.White.WithAlpha(0.9f));
    }
}
