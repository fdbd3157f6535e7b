using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.Physics;

namespace PetCare.Tests.Physics;

/// <summary>A fresh engine with its physics world and helpers to place bodies in it.</summary>
internal sealed class PhysicsScene
{
    public const float StepLength = 0.02f;

    public PhysicsScene()
    {
        Engine = new Engine(seed: 1);
        World = PhysicsWorld.For(Engine);
    }

    public Engine Engine { get; }

    public PhysicsWorld World { get; }

    public static GameObject Object(string name, Vector3 position, int layer = 0, string tag = GameObject.Untagged)
    {
        var obj = new GameObject(name) { Layer = layer, Tag = tag };
        obj.Transform.Position = position;
        return obj;
    }

    public static BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0)
    {
        var box = Object(name, position, layer).AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>A 20 × 1 × 20 static floor whose top is at y = 0.</summary>
    public static BoxCollider Floor() => Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));

    public static Rigidbody Body(GameObject obj, bool gravity = true)
    {
        var body = obj.AddComponent<Rigidbody>();
        body.UseGravity = gravity;
        return body;
    }

    /// <summary>Runs the wake phase without advancing time, so new components join the world.</summary>
    public void Wake() => Engine.Tick(0f);

    public void Steps(int count)
    {
        for (var i = 0; i < count; i++) World.Step(StepLength);
    }

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
