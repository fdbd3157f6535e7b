using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using PetCare.Platform.Physics;

namespace PetCare.Tests.Physics;

/// <summary>
/// The room made for a body's first contacts must leave nothing behind: no contact in the world
/// or on the bodies after the step, and the step itself plays as it would without it.
/// </summary>
public class ContactRehearsalTests
{
    private const float Step = 1f / 50f;

    [Fact]
    public void After_the_rehearsed_step_no_contact_is_left_and_a_falling_box_lands_as_without_it()
    {
        var (plain, plainBox, _) = Drop(rehearse: false);
        var (rehearsed, box, floor) = Drop(rehearse: true, afterFirstStep: world =>
        {
            Assert.Equal(0, world.RawData.Contacts.Length);
            Assert.Empty(world.NullBody.Contacts);
        });

        using (plain)
        using (rehearsed)
        {
            Assert.Equal(plainBox.Position, box.Position);
            Assert.Equal(plainBox.Velocity, box.Velocity);
            // The box rests on the floor through one real contact.
            Assert.Single(box.Contacts);
            Assert.Single(floor.Contacts);
            Assert.Equal(plain.RawData.Contacts.Length, rehearsed.RawData.Contacts.Length);
        }
    }

    [Fact]
    public void A_body_removed_before_its_first_step_is_left_out()
    {
        using var world = new World();
        var rehearsal = new ContactRehearsal(world);
        var gone = Body(world, MotionType.Dynamic, new BoxShape(1f), new JVector(0f, 3f, 0f));
        rehearsal.Joined(gone);
        world.Remove(gone);

        rehearsal.BeforeStep();
        world.Step(Step, multiThread: false);
        rehearsal.AfterStep();

        Assert.Equal(0, world.RawData.Contacts.Length);
    }

    /// <summary>A floor is ground every moving body may rest on at once; the boxes land in a row on one step.</summary>
    [Fact]
    public void A_row_of_boxes_landing_on_a_floor_together_allocates_on_no_step()
    {
        using var world = new World();
        var rehearsal = new ContactRehearsal(world);
        rehearsal.Joined(Body(world, MotionType.Static, new BoxShape(10f, 1f, 10f), new JVector(0f, -0.5f, 0f)));
        var boxes = Enumerable.Range(0, 8).Select(i => Body(world, MotionType.Dynamic, new BoxShape(0.5f), new JVector(i - 3.5f, 1.5f, 0f))).ToList();
        foreach (var box in boxes) rehearsal.Joined(box);

        var allocating = new List<(int Step, long Bytes)>();
        for (var i = 0; i < 60; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            rehearsal.BeforeStep();
            world.Step(Step, multiThread: false);
            rehearsal.AfterStep();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // They land half a second in; the world's own first steps are left out.
            if (i >= 10 && bytes > 0) allocating.Add((i, bytes));
        }

        Assert.All(boxes, box => Assert.NotEmpty(box.Contacts));
        Assert.True(allocating.Count == 0, $"steps that allocated (step, bytes): {string.Join(", ", allocating)}");
    }

    /// <summary>A box dropped from just above a floor, stepped for two seconds.</summary>
    private static (World World, RigidBody Box, RigidBody Floor) Drop(bool rehearse, Action<World>? afterFirstStep = null)
    {
        var world = new World();
        var rehearsal = new ContactRehearsal(world);
        var floor = Body(world, MotionType.Static, new BoxShape(10f, 1f, 10f), new JVector(0f, -0.5f, 0f));
        var box = Body(world, MotionType.Dynamic, new BoxShape(1f), new JVector(0f, 1f, 0f));
        if (rehearse)
        {
            rehearsal.Joined(floor);
            rehearsal.Joined(box);
        }
        for (var i = 0; i < 100; i++)
        {
            rehearsal.BeforeStep();
            world.Step(Step, multiThread: false);
            rehearsal.AfterStep();
            if (i == 0) afterFirstStep?.Invoke(world);
        }
        return (world, box, floor);
    }

    private static RigidBody Body(World world, MotionType motion, RigidBodyShape shape, JVector position)
    {
        var body = world.CreateRigidBody();
        body.AddShape(new TransformedShape(shape, JVector.Zero, JMatrix.Identity));
        body.MotionType = motion;
        body.Position = position;
        return body;
    }
}
