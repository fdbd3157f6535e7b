using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Presentation;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;

namespace PetCare.Game.Scenes;

/// <summary>A lit stage with a few toys, the parrot in the look it is played in and the scene's name, until the real scene is built.</summary>
public static class PlaceholderScene
{
    private static readonly Color Ink = Color.FromHex("#24324a");

    public static void Build(string title, ParrotLook look)
    {
        BuildStage(look);
        BuildTitle(title);
        Log.Info($"{title} stand-in: the parrot is {look.Name}");
    }

    private static void BuildStage(ParrotLook look)
    {
        var camera = new GameObject("Main Camera");
        // The full name is needed because, inside PetCare.Game, plain Camera means the namespace
        // PetCare.Game.Camera.
        camera.AddComponent<PetCare.Platform.Rendering.Camera>();
        camera.Transform.Position = new Vector3(0f, 2.6f, 5f);
        camera.Transform.LookAt(new Vector3(0f, 1.3f, 0f));

        SceneryKit.Sun(new Vector3(-0.4f, -1f, -0.6f));

        // Centred at -0.05 with a height of 0.1, the floor has its top at exactly zero, the level
        // the toys stand on.
        SceneryKit.Shape("Floor", Mesh.Box, new Vector3(0f, -0.05f, 0f), new Vector3(14f, 0.1f, 10f), Color.FromHex("#e8d8b0"));
        SceneryKit.Shape("Back Wall", Mesh.Box, new Vector3(0f, 2.5f, -4f), new Vector3(14f, 5f, 0.2f), Color.FromHex("#f4efe4"));

        // The toys and the parrot are children of this turntable and turn as one group, while the
        // floor and wall have no parent and stay still.
        var toys = new GameObject("Toys");
        toys.AddComponent<Turntable>();
        SceneryKit.Shape("Ball", Mesh.Sphere, new Vector3(-1.6f, 0.45f, 0.3f), new Vector3(0.9f), Color.FromHex("#e4572e"), toys.Transform, shadow: true);
        SceneryKit.Shape("Block", Mesh.Box, new Vector3(0f, 0.5f, -0.4f), new Vector3(1f), Color.FromHex("#29a8ab"), toys.Transform, shadow: true);
        SceneryKit.Shape("Cone", Mesh.Cone, new Vector3(1.6f, 0.5f, 0.3f), new Vector3(0.9f, 1f, 0.9f), Color.FromHex("#ffc914"), toys.Transform, shadow: true);
        // Stands on the block, whose top is at 1.0, and reaches from 1.0 to 1.6, which is the
        // height the parrot is placed at. Change one of the three and the others must follow.
        SceneryKit.Shape("Perch", Mesh.Cylinder, new Vector3(0f, 1.3f, -0.4f), new Vector3(0.2f, 0.6f, 0.2f), Color.FromHex("#8c5a3c"), toys.Transform, shadow: false);

        var parrot = new GameObject(look.Name, toys.Transform);
        parrot.Transform.LocalPosition = new Vector3(0f, 1.6f, -0.4f);
        parrot.Transform.LocalScale = new Vector3(2.2f);
        // Forward is −Z and the camera is on the +Z side, so the half turn makes the parrot start
        // out facing the viewer.
        parrot.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        ParrotModel.Build(parrot.Transform, look);
    }

    private static void BuildTitle(string title)
    {
        var canvas = UiFactory.Canvas("Canvas");
        var banner = UiFactory.Element("Banner", canvas.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(900f, 170f), new Vector2(0.5f, 0f));
        UiFactory.Panel(banner, Color.White.WithAlpha(0.88f), cornerRadius: 36f);
        var name = UiFactory.Element("Title", banner, new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(860f, 80f), new Vector2(0.5f, 0f));
        UiFactory.Label(name, title, 64f, Ink, bold: true);
        // Anchored to the banner's bottom edge, so its offset is negative to move it up and
        // inside.
        var note = UiFactory.Element("Subtitle", banner, new Vector2(0.5f, 1f), new Vector2(0f, -22f), new Vector2(860f, 50f), new Vector2(0.5f, 1f));
        UiFactory.Label(note, "PetCare", 36f, Ink.WithAlpha(0.7f));
    }
}
