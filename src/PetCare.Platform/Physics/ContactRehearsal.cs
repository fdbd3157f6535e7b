using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace PetCare.Platform.Physics;

/// <summary>
/// Makes the room a body's contacts take before the body first touches anything, so that a
/// first touch in play grows nothing: the library sizes a body's set of contacts, its table of
/// touching pairs and its pool of contacts only as contacts come. On the step after a body joins,
/// it is given contacts without points with the world's fixed body, as many as a body of its kind
/// may have at once (a static body as wide as a floor is ground every moving body may rest on);
/// the step takes them in as it takes in new contacts, and they are removed right after it, into
/// the library's pool. The first rehearsal also tests two shapes for contact, as a step's contact
/// search does: the library keeps that search's solver per thread, made on the thread's first test.
/// </summary>
internal sealed class ContactRehearsal(World world)
{
    // A static body meets the few moving shapes near it; a moving body can lean on many, and a
    // ground (a floor, the lawn) can carry as many.
    private const int StaticContacts = 3;
    private const int MovingContacts = 16;
    // Square metres of a static body's top, as its bounds have it, from which it is a ground.
    private const float GroundArea = 4f;

    // Far above the shape ids the library counts up from one, so a rehearsed pair is never a real one.
    private const ulong FirstKey = ulong.MaxValue / 2;

    private readonly List<RigidBody> _joined = new();
    private readonly List<Arbiter> _made = new();
    private bool _solverMade;

    public void Joined(RigidBody body) => _joined.Add(body);

    /// <summary>Just before the step: the contacts of the bodies that joined since the last one.</summary>
    public void BeforeStep()
    {
        if (_joined.Count == 0) return;
        if (!_solverMade) MakeSolver();
        var key = FirstKey;
        foreach (var body in _joined)
        {
            // Removed again before its first step.
            if (!body.IsValid) continue;
            var count = body.MotionType != MotionType.Static || IsGround(body) ? MovingContacts : StaticContacts;
            for (var i = 0; i < count; i++, key++)
            {
                world.GetOrCreateArbiter(key, key, body, world.NullBody, out var arbiter);
                _made.Add(arbiter);
            }
        }
        _joined.Clear();
    }

    private static bool IsGround(RigidBody body)
    {
        foreach (var shape in body.Shapes)
        {
            shape.CalculateBoundingBox(body.Orientation, body.Position, out var bounds);
            var size = bounds.Max - bounds.Min;
            if (size.X * size.Z >= GroundArea) return true;
        }
        return false;
    }

    private void MakeSolver()
    {
        RigidBodyShape sphere = new TransformedShape(new SphereShape(0.5f), JVector.Zero, JMatrix.Identity);
        RigidBodyShape box = new TransformedShape(new BoxShape(1f), JVector.Zero, JMatrix.Identity);
        NarrowPhase.MprEpa(sphere, box, JQuaternion.Identity, JQuaternion.Identity, JVector.Zero, new JVector(0.5f, 0f, 0f), out _, out _, out _, out _);
        _solverMade = true;
    }

    /// <summary>Just after the step, before anything else can touch the world.</summary>
    public void AfterStep()
    {
        foreach (var arbiter in _made) world.Remove(arbiter);
        _made.Clear();
    }
}
