/*
 * Measures ten simulated seconds of frames in a scene built in code rather than loaded from the
 * game. Setup registers Build under the name House and loads it; Build makes the rooms of props
 * through Room, then the moving objects through Utilities. The benchmark only ticks the engine
 * that Setup left behind, so each invocation continues from where the last one stopped. Merged is
 * the one difference between the two runs: it decides whether each room gets a MeshCombiner.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using PetCare.Game.Core;
using PetCare.Game.Presentation;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;

namespace PetCare.Bench;

/// <summary>
/// A house of eight rooms of static props, drawn as they are or merged per room, with every
/// scene utility that ticks each frame running beside them: fans, a ceiling fan's clip, orbiting
/// butterflies, a chain of garden lights, the frame-time readout, an item on a hand's bone and
/// the ambience. The Allocated column is bytes per frame (each operation is one of 600 frames);
/// the draw calls, the renderers drawn per frame, are printed as the set-up ends.
/// </summary>
[MemoryDiagnoser]
public class SceneUtilitiesBenchmark
{
    private const int Frames = 600;
    private const int Rooms = 8;
    private const int PropsPerRoom = 60;

    /// <summary>
    /// Box is listed twice, so of a room's 60 props 24 are boxes and 12 each are cylinders, spheres
    /// and cones.
    /// </summary>
    private static readonly Mesh[] Shapes = [Mesh.Box, Mesh.Cylinder, Mesh.Sphere, Mesh.Box, Mesh.Cone];

    private Engine _engine = null!;

    [Params(false, true)]
    public bool Merged;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Engine(seed: 1);
        _engine.Scenes.Catalogue.Register("House", _ => Build());
        _engine.Scenes.LoadSceneNow("House");
        // Two simulated seconds pass before measuring, which keeps first-frame work out of the
        // figures and lets the scene settle before the renderers are counted.
        for (var i = 0; i < 120; i++) _engine.Tick(1f / 60f);
        Console.WriteLine($"// merged {Merged}: draw calls per frame (renderers drawn) {_engine.Render.Registry.Meshes.Count}");
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void SixHundredFrames()
    {
        for (var i = 0; i < Frames; i++) _engine.Tick(1f / 60f);
    }

    private void Build()
    {
        new GameObject("GameManager").AddComponent<GameManager>();
        for (var r = 0; r < Rooms; r++) Room(r);
        Utilities();
    }

    private void Room(int index)
    {
        var room = new GameObject($"Room {index}");
        // Rooms stand four to a row, 6 units apart; the integer division picks the row, so room 5
        // is at x = 6, z = 6.
        room.Transform.Position = new Vector3(index % 4 * 6f, 0f, index / 4 * 6f);
        for (var p = 0; p < PropsPerRoom; p++)
        {
            var prop = new GameObject($"Prop {p}", room.Transform);
            // Eight props to a layer, with depth cycling separately every five: prop 13 sits at
            // (0.6, 0.3, 0.7).
            prop.Transform.LocalPosition = new Vector3(p % 8 * 0.6f - 2.4f, p / 8 * 0.3f, p % 5 * 0.7f - 1.4f);
            prop.Transform.LocalScale = new Vector3(0.4f, 0.25f + p % 3 * 0.1f, 0.4f);
            var renderer = prop.AddComponent<MeshRenderer>();
            renderer.Mesh = Shapes[p % Shapes.Length];
            // Each prop gets its own Material instance, even where colours repeat; the red and
            // blue cycles of 7 and 4 give 28 different colours.
            renderer.Material = new Material(new Color(p % 7 / 7f, 0.5f, 1f - p % 4 / 4f));
        }
        // Added last, when all the room's props are already its children.
        if (Merged) room.AddComponent<MeshCombiner>().Runtime = true;
    }

    private static void Utilities()
    {
        for (var i = 0; i < 4; i++)
        {
            var fan = new GameObject("Fan").AddComponent<Fan>();
            fan.y = true;
        }

        var ceilingFan = new GameObject("Ceiling Fan");
        new GameObject("Blades", ceilingFan.Transform).AddComponent<MeshRenderer>();
        // The clip's path names the Blades child made above, so the two must stay the same. One
        // turn takes the whole one-second clip: t = 0.25 gives a quarter turn.
        ceilingFan.AddComponent<LegacyAnimation>().AddClip(new AnimationClip(PlayCeilingFanAnimation.ClipName, 1f)
            .AnimateRotation("Blades", t => Quaternion.CreateFromAxisAngle(Vector3.UnitY, 2f * MathF.PI * t)));
        ceilingFan.AddComponent<PlayCeilingFanAnimation>().TurnFanOn = true;

        var bed = new GameObject("Flower Bed");
        for (var i = 0; i < 2; i++)
        {
            var butterfly = new GameObject("Butterfly").AddComponent<RotateAround>();
            butterfly.Transform.Position = new Vector3(1f + i, 1f, 0f);
            butterfly.Target = bed;
        }

        var lights = new GameObject("Garden Lights");
        lights.AddComponent<Trail>().Speed = 0.1f;
        for (var i = 0; i < 20; i++) new GameObject($"Light {i}", lights.Transform).AddComponent<SpriteRenderer>();

        new GameObject("FpsDisplay").AddComponent<FpsDisplay>();
        new GameObject("Hint").AddComponent<GoAwayAtEscapeKey>();

        var owner = new GameObject("Owner");
        var animator = owner.AddComponent<Animator>();
        var hand = new GameObject("Hand", owner.Transform).Transform;
        animator.MapBone(HumanBone.RightHand, hand);
        // The cup is a child of the owner, not of the hand, so following the hand is left to the
        // component, through the bone mapped above.
        var cup = new GameObject("Cup", owner.Transform).AddComponent<TransformPositionLerp>();
        cup.BoneToFollow = HumanBone.RightHand;
        cup.LerpPosition = true;

        var ambience = new GameObject("Ambience").AddComponent<Ambience>();
        ambience.Listener = bed.Transform;
        ambience.IndoorBounds = new Bounds(Vector3.Zero, new Vector3(10f));
    }
}
