using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using PetCare.Platform.Diagnostics;

namespace PetCare.Platform.Physics;

/// <summary>
/// Steps a small throwaway world on a worker, so the first step of play does not stop a frame
/// to compile the physics library's paths (compiled code is the process's, whichever thread ran
/// it first). The throwaway world holds a body of each shape the colliders make, resting and
/// sliding on a floor, a body passing through a trigger's filter, and the casts the queries
/// use. It shares nothing with an engine's world; a warm-up that fails is logged and play goes
/// on, only its first step slower.
/// </summary>
public static class PhysicsWarmUp
{
    private const float StepLength = 1f / 60f;
    // Enough steps for bodies to land, touch and settle into resting contacts.
    private const int Steps = 40;

    private static readonly Lazy<Task> Once = new(() => Run(StepThrowawayWorld));

    /// <summary>Starts the warm-up once per process; later calls return the same run.</summary>
    public static Task Start() => Once.Value;

    /// <summary>Runs the warm-up's work on a worker; a failure is logged, never thrown.</summary>
    internal static Task Run(Action work) => Task.Run(() =>
    {
        try
        {
            work();
        }
        catch (Exception error)
        {
            Log.Error($"The physics warm-up failed ({error.GetType().Name}: {error.Message}); the first step of play compiles it instead.");
        }
    });

    internal static void StepThrowawayWorld()
    {
        var world = new World { BroadPhaseFilter = new ContactFilter(new LayerMatrix()) };
        try
        {
            Add(world, new BoxShape(20f, 1f, 20f), new JVector(0f, -0.5f, 0f)).MotionType = MotionType.Static;
            Add(world, new BoxShape(1f), new JVector(0f, 1f, 0f));
            Add(world, new SphereShape(0.5f), new JVector(0.4f, 2.5f, 0.2f)).Velocity = new JVector(1f, 0f, 0f);
            Add(world, new CapsuleShape(0.3f, 1f), new JVector(-2f, 1.5f, 0f));
            var trigger = Add(world, new SphereShape(1f), new JVector(0f, 0.5f, 0f));
            trigger.MotionType = MotionType.Kinematic;
            trigger.Velocity = new JVector(0f, 0f, 0.5f);
            for (var i = 0; i < Steps; i++)
            {
                world.Step(StepLength, multiThread: false);
                Overlaps(world, trigger);
            }
            Cast(world);
        }
        finally
        {
            world.Dispose();
        }
    }

    // Shapes placed in their bodies' space, as the colliders' are.
    private static RigidBody Add(World world, RigidBodyShape shape, JVector position)
    {
        var body = world.CreateRigidBody();
        body.AddShape(new TransformedShape(shape, JVector.Zero, JMatrix.Identity));
        body.Position = position;
        return body;
    }

    // What a trigger does after each step: the tree's candidates, then an exact test of each.
    private static void Overlaps(World world, RigidBody trigger)
    {
        var shape = trigger.Shapes[0];
        JQuaternion orientation = trigger.Orientation;
        JVector position = trigger.Position;
        shape.CalculateBoundingBox(orientation, position, out var box);
        var candidates = new List<IDynamicTreeProxy>();
        world.DynamicTree.Query(candidates, box);
        foreach (var proxy in candidates)
        {
            if (proxy is not RigidBodyShape other || other.RigidBody == trigger) continue;
            var body = other.RigidBody;
            JQuaternion otherOrientation = body.Orientation;
            JVector otherPosition = body.Position;
            NarrowPhase.Overlap(shape, other, orientation, otherOrientation, position, otherPosition);
        }
    }

    private static void Cast(World world)
    {
        var down = new JVector(0f, -1f, 0f);
        var from = new JVector(0f, 5f, 0f);
        world.DynamicTree.RayCast(from, down, 10f, static _ => true, null, out _, out _, out _);
        world.DynamicTree.RayCast(from, down, static _ => true, null, out _, out _, out _);
        world.DynamicTree.SweepCastSphere(0.25f, from, down, 10f, static _ => true, static result => result.Lambda > 0f, out _, out _, out _, out _, out _);
        world.DynamicTree.SweepCastSphere(0.25f, from, down, static _ => true, null, out _, out _, out _, out _, out _);
    }
}
