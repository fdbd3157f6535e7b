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
        for (var i = 0; i < Toys.Length; i++) toys[i] = Toy(Toys[i].Name, new Vector3(Toys[i].X, 0f, Toys[i].Z), Toys[i].Colour);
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
        var game = new GameObject("Sorting Game").AddComponent<GameHandler>();
        game.TaskCount = Toys.Length;
        game.PickAbles = [.. toys.Select(t => t.GameObject)];
        game.HeartParticle = Feedback(canvas, "Hearts", Sprites.Heart, [MiniGameArt.Berry, Color.FromHex("#ff7aa8")]);
        game.AngryParticle = Feedback(canvas, "Angry Puff", Sprites.Circle, [Color.FromHex("#5b5b66"), Color.FromHex("#e4572e")]);
        game.AlertMsg = Alert(canvas);
        // The delivered toy is gone: its throw button goes with it.
        game.OnCorrect.AddConfigured(() => game.interactable?.CancelAssigEvents(false));
        game.OnComplete.AddConfigured(complete);

        var boxes = new GameObject[Toys.Length];
        for (var i = 0; i < Toys.Length; i++)
        {
            var (name, _, z, colour) = Toys[i];
            var box = Box(name, new Vector3(-0.95f, 0f, z - BoxAfterToy), colour);
            var droper = box.GetComponent<DroperDetails>()!;
            box.AddComponent<TriggerEvents>().OnTriggerEnterEvent.AddConfigured(() => game.Checker(droper));
            boxes[i] = box;
        }
        game.Boxes = boxes;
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

    /// <summary>A pickable: a solid little body, a wider trigger volume that offers the pick button, and its look.</summary>
    private static InteractableObjects Toy(string name, Vector3 at, Color colour)
    {
        var toy = new GameObject(name) { Layer = Layers.SmallProps };
        toy.Transform.Position = at + new Vector3(0f, 0.13f, 0f);
        toy.AddComponent<Rigidbody>().Mass = 0.2f;
        toy.AddComponent<BoxCollider>().Size = new Vector3(0.24f);
        var volume = toy.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        volume.Radius = 0.55f;
        Look(name, toy.Transform, colour);
        var item = toy.AddComponent<InteractableObjects>();
        item.ItemName = name;
        return item;
    }

    /// <summary>The toy's shape, small enough to sit in the parrot's beak.</summary>
    private static void Look(string name, Transform parent, Color colour)
    {
        switch (name)
        {
            case "Ball":
                SceneryKit.Shape("Ball", Mesh.Sphere, Vector3.Zero, new Vector3(0.24f), colour, parent, shadow: true);
                SceneryKit.Shape("Stripe", Mesh.Cylinder, Vector3.Zero, new Vector3(0.245f, 0.05f, 0.245f), Color.White, parent);
                break;
            case "Block":
                SceneryKit.Shape("Block", Mesh.Box, Vector3.Zero, new Vector3(0.22f), colour, parent, shadow: true);
                SceneryKit.Shape("Letter", Mesh.Box, new Vector3(0f, 0f, 0.112f), new Vector3(0.1f, 0.12f, 0.01f), MiniGameArt.Sun, parent);
                break;
            default:
                SceneryKit.Shape("Body", Mesh.Sphere, new Vector3(0f, -0.03f, 0f), new Vector3(0.2f, 0.2f, 0.18f), colour, parent, shadow: true);
                SceneryKit.Shape("Head", Mesh.Sphere, new Vector3(0f, 0.11f, 0f), new Vector3(0.15f), colour, parent);
                foreach (var x in new[] { -0.06f, 0.06f })
                    SceneryKit.Shape("Ear", Mesh.Sphere, new Vector3(x, 0.18f, 0f), new Vector3(0.06f), colour, parent);
                SceneryKit.Shape("Snout", Mesh.Sphere, new Vector3(0f, 0.1f, 0.07f), new Vector3(0.06f, 0.05f, 0.04f), Color.FromHex("#f1d7b5"), parent);
                break;
        }
    }

    /// <summary>An open crate of the toy's colour with its kind on a sign; walking into the crate's volume hands the carry in.</summary>
    private static GameObject Box(string kind, Vector3 at, Color colour)
    {
        var box = new GameObject(kind + " Box") { Layer = Layers.IgnoreRaycast };
        box.Transform.Position = at;
        // The volume reaches over the path, so walking past the crate is enough.
        var volume = box.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(1.9f, 1f, 0.7f);
        volume.Center = new Vector3(0.6f, 0.5f, 0f);
        var filled = new GameObject("Filled", box.Transform);
        filled.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        Look(kind, filled.Transform, colour);
        filled.SetActive(false);
        box.AddComponent<DroperDetails>().ObjectName = kind;

        var wall = colour.WithAlpha(1f);
        SceneryKit.Shape("Crate Floor", Mesh.Box, new Vector3(0f, 0.03f, 0f), new Vector3(0.6f, 0.06f, 0.6f), wall, box.Transform, shadow: true);
        foreach (var (x, z, w, d) in new[] { (-0.28f, 0f, 0.05f, 0.6f), (0.28f, 0f, 0.05f, 0.6f), (0f, -0.28f, 0.6f, 0.05f), (0f, 0.28f, 0.6f, 0.05f) })
            SceneryKit.Shape("Crate Side", Mesh.Box, new Vector3(x, 0.2f, z), new Vector3(w, 0.36f, d), wall, box.Transform);
        SceneryKit.Shape("Sign Post", Mesh.Cylinder, new Vector3(-0.2f, 0.6f, -0.2f), new Vector3(0.03f, 0.8f, 0.03f), Color.FromHex("#8a5a3b"), box.Transform);
        var sign = new GameObject("Sign", box.Transform);
        sign.Transform.LocalPosition = new Vector3(-0.2f, 1.1f, -0.2f);
        Look(kind, sign.Transform, colour);
        return box;
    }

    private static GameObject Feedback(Transform canvas, string name, Sprite sprite, Color[] colours)
    {
        var at = UiFactory.Element(name, canvas, new Vector2(0.5f, 0.45f), Vector2.Zero, new Vector2(10f, 10f), PanelKit.Centre);
        var particles = at.GameObject.AddComponent<ParticleSystem>();
        particles.Sprite = sprite;
        particles.Colors = colours;
        particles.Speed = 380f;
        particles.Gravity = new Vector2(0f, -160f);
        particles.Lifetime = 1.3f;
        particles.Size = 48f;
        particles.EndSize = 72f;
        particles.Rate = 16f;
        particles.MaxParticles = 28;
        at.GameObject.SetActive(false);
        return at.GameObject;
    }

    private static GameObject Alert(Transform canvas)
    {
        var alert = UiFactory.Element("Alert", canvas, new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(760f, 120f), new Vector2(0.5f, 0f));
        UiFactory.Panel(alert, MiniGameArt.Berry, cornerRadius: 50f).RaycastTarget = false;
        UiFactory.Label(alert, "Bring a toy first!", 56f, Color.White, bold: true);
        var pop = alert.GameObject.AddComponent<ScaleTween>();
        pop.From = new Vector3(0.6f);
        pop.To = Vector3.One;
        pop.Duration = 0.35f;
        alert.GameObject.SetActive(false);
        return alert.GameObject;
    }
}
