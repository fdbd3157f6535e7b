using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Core;
using PetCare.Game.Events;
using PetCare.Game.MiniGames;
using PetCare.Platform.Core;
using PetCare.Platform.Particles;
using PetCare.Platform.Physics;
using PetCare.Platform.Rendering;
using PetCare.Platform.Tweens;
using PetCare.Platform.UI;

namespace PetCare.Game.Scenes;

/// <summary>
/// The pieces of the carrying games: things the parrot picks up, the crates the sorting game
/// judges, and the sorting game itself with its hearts, angry puff and empty-handed alert.
/// </summary>
public static class CarryKit
{
    /// <summary>A pickable: a solid little body, a wider trigger volume that offers the pick button, and its look.</summary>
    public static InteractableObjects Toy(string name, Vector3 at, Color colour, Transform? parent = null) => Pickable(name, at, parent, model => Look(name, model, colour));

    /// <summary>A pickable of any look: its body, its pick volume, and the model the given builder puts under it.</summary>
    /// <summary>One held up where nothing is under it (a branch, a high shelf's edge) stays put until picked.</summary>
    public static InteractableObjects Pickable(string name, Vector3 at, Transform? parent, Action<Transform> look, bool heldUp = false)
    {
        var toy = new GameObject(name, parent) { Layer = Layers.SmallProps };
        toy.Transform.Position = at + new Vector3(0f, 0.13f, 0f);
        var body = toy.AddComponent<Rigidbody>();
        body.Mass = 0.2f;
        body.IsKinematic = heldUp;
        toy.AddComponent<BoxCollider>().Size = new Vector3(0.24f);
        var volume = toy.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        volume.Radius = 0.55f;
        look(toy.Transform);
        var item = toy.AddComponent<InteractableObjects>();
        item.ItemName = name;
        return item;
    }

    /// <summary>The toy's shape, small enough to sit in the parrot's beak.</summary>
    public static void Look(string name, Transform parent, Color colour)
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
    public static GameObject Box(string kind, Vector3 at, Color colour, Transform? parent = null)
    {
        var box = new GameObject(kind + " Box", parent) { Layer = Layers.IgnoreRaycast };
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

    public static GameObject Feedback(Transform canvas, string name, Sprite sprite, Color[] colours)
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

    public static GameObject Alert(Transform canvas)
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

    /// <summary>
    /// The sorting game over these toys and crates: walking into a crate's volume hands the carry
    /// in; <paramref name="rightDeliveries"/> right ones complete it.
    /// </summary>
    public static GameHandler SortingGame(Transform canvas, InteractableObjects[] toys, GameObject[] boxes, int rightDeliveries, Transform? parent = null)
    {
        var game = new GameObject("Sorting Game", parent).AddComponent<GameHandler>();
        game.TaskCount = rightDeliveries;
        game.PickAbles = [.. toys.Select(t => t.GameObject)];
        game.HeartParticle = Feedback(canvas, "Hearts", Sprites.Heart, [MiniGameArt.Berry, Color.FromHex("#ff7aa8")]);
        game.AngryParticle = Feedback(canvas, "Angry Puff", Sprites.Circle, [Color.FromHex("#5b5b66"), Color.FromHex("#e4572e")]);
        game.AlertMsg = Alert(canvas);
        // The delivered toy is gone: its throw button goes with it.
        game.OnCorrect.AddConfigured(() => game.interactable?.CancelAssigEvents(false));
        foreach (var box in boxes)
        {
            var droper = box.GetComponent<DroperDetails>()!;
            box.AddComponent<TriggerEvents>().OnTriggerEnterEvent.AddConfigured(() => game.Checker(droper));
        }
        game.Boxes = boxes;
        return game;
    }
}
