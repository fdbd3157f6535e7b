using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Camera;
using PetCare.Game.Core;
using PetCare.Game.Events;
using PetCare.Game.Level;
using PetCare.Game.MiniGames;
using PetCare.Game.Player;
using PetCare.Platform.Core;
using PetCare.Platform.Particles;
using PetCare.Platform.Physics;
using PetCare.Platform.Rendering;
using PetCare.Platform.Tweens;
using PetCare.Platform.UI;

namespace PetCare.Game.Scenes;

/// <summary>
/// The gallery's 3D stages for the carrying games: a strip of floor with the hub, the HUD, the
/// parrot and its camera, and a ball, a block and a teddy along the path. "Pick and Throw"
/// completes once each toy has been picked up and let go with the throw button; "Sorting" puts a
/// box of each kind beside the path and completes with the third right delivery.
/// </summary>
public static class CareStage
{
    public const string PickUpScene = "MiniGameGallery Pick and Throw";
    public const string SortingScene = "MiniGameGallery Sorting";
    public const string PickUpTitle = "Pick and Throw";
    public const string SortingTitle = "Sorting";

    public static readonly Vector3 Start = new(0f, 0f, 4f);

    private static readonly Color Floor = Color.FromHex("#9ccf6a");
    private static readonly Color PathColour = Color.FromHex("#eadcb0");

    /// <summary>The toys lie ahead of the parrot, to either side of its line; in the sorting stage each one's box stands just past it.</summary>
    private static readonly (string Name, float X, float Z, Color Colour)[] Toys =
    [
        ("Ball", 0.4f, 2.8f, MiniGameArt.Berry),
        ("Block", -0.4f, 1f, MiniGameArt.Sky),
        ("Teddy", 0.4f, -0.8f, Color.FromHex("#c98f5a")),
    ];

    private const float BoxAfterToy = 0.9f;

    public static void Register(PetCare.Platform.Scenes.SceneCatalogue catalogue)
    {
        catalogue.Register(PickUpScene, _ => Build(sorting: false));
        catalogue.Register(SortingScene, _ => Build(sorting: true));
    }

    private static void Build(bool sorting)
    {
        Scenery();
        var player = PlayerFactory.Build(Start, 0f, ParrotLooks.At(0));
        var thrower = player.Root.AddComponent<ObjectThrower>();
        var hub = new GameObject("GameManager").AddComponent<GameManager>();
        hub.Player = player.Animator;
        hub.Holder = player.Holder;
        var hud = HudFactory.Build();
        GameplayCamera.Build(player.CameraTarget);

        var canvas = UiFactory.Canvas("Stage", sortOrder: 20);
        var done = MiniGameGallery.WellDone(canvas.Transform);
        var back = PanelKit.TextButton("Menu", canvas.Transform, Vector2.Zero, new Vector2(30f, 130f), new Vector2(220f, 80f), "Menu", MiniGameArt.Ink, 36f);
        back.OnClick.AddConfigured(MiniGameGallery.Restart);

        var toys = new InteractableObjects[Toys.Length];
        for (var i = 0; i < Toys.Length; i++) toys[i] = CarryKit.Toy(Toys[i].Name, new Vector3(Toys[i].X, 0f, Toys[i].Z), Toys[i].Colour);
        foreach (var toy in toys) toy.OnPick.AddConfigured(toy.ActiveThrowButton);

        if (sorting) Sorting(canvas.Transform, toys, () => MiniGameGallery.Complete(SortingTitle, done));
        else CountThrows(hud.UI, thrower, () => MiniGameGallery.Complete(PickUpTitle, done));
    }

    /// <summary>Letting go of a toy with the throw button counts it; the last different toy completes.</summary>
    private static void CountThrows(UIManager ui, ObjectThrower thrower, Action complete)
    {
        var thrown = new HashSet<string>();
        ui.ThrowObjectButton!.OnClick.AddConfigured(() =>
        {
            // The throw button lets go without clearing the current object, so it still names the toy.
            if (thrower.CurrentObject is { } toy && thrown.Add(toy.ItemName) && thrown.Count == Toys.Length) complete();
        });
    }

    private static void Sorting(Transform canvas, InteractableObjects[] toys, Action complete)
    {
        var boxes = Toys.Select(t => CarryKit.Box(t.Name, new Vector3(-0.95f, 0f, t.Z - BoxAfterToy), t.Colour)).ToArray();
        CarryKit.SortingGame(canvas, toys, boxes, Toys.Length).OnComplete.AddConfigured(complete);
    }

    private static void Scenery()
    {
        SceneryKit.Sun(new Vector3(-0.5f, -1f, -0.35f));
        SceneryKit.Block("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 16f), Floor);
        SceneryKit.Block("Path", new Vector3(0f, 0.005f, 0f), new Vector3(1.4f, 0.01f, 12f), PathColour);
        foreach (var side in new[] { -5f, 5f })
            SceneryKit.Block("Hedge", new Vector3(side, 0.4f, 0f), new Vector3(0.6f, 0.8f, 16f), Color.FromHex("#4e9a3f"), Layers.Wall);
        SceneryKit.Block("Back Hedge", new Vector3(0f, 0.4f, -7.7f), new Vector3(10f, 0.8f, 0.6f), Color.FromHex("#4e9a3f"), Layers.Wall);
        var patch = new GameObject("Muddy Patch");
        patch.Transform.Position = new Vector3(2.2f, 0.02f, 1f);
        var mud = patch.AddComponent<SpriteRenderer>();
        mud.Sprite = MiniGameArt.Dirt;
        mud.Size = 1.6f;
        mud.Color = Color.White.WithAlpha(0.85f);
    }
}
