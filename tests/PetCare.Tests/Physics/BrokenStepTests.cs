using System.Numerics;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Physics;

namespace PetCare.Tests.Physics;

/// <summary>A step the solver gets wrong must not take the simulation down with it.</summary>
public class BrokenStepTests
{
    [Fact]
    public void A_body_the_solver_leaves_without_finite_motion_is_put_back_stopped_and_reported_once()
    {
        var scene = new PhysicsScene();
        PhysicsScene.Floor();
        var bird = PhysicsScene.Body(PhysicsScene.Object("Bird", new Vector3(1, 0, 2)));
        bird.GameObject.AddComponent<CapsuleCollider>().Center = new Vector3(0, 1, 0);
        bird.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY;
        scene.Wake();
        scene.Steps(5);

        // What the library's solver did to the parrot wedged into a corner: no setter refuses it.
        bird.Link!.Body.Velocity = new Vector3(float.NaN, 0f, float.NaN);
        scene.Steps(3);
        bird.Link.Body.Velocity = new Vector3(float.NaN, 0f, 1f);
        scene.Steps(3);

        PhysicsScene.AssertNear(new Vector3(1, 0, 2), bird.Transform.Position);
        Assert.Equal(Vector3.Zero, bird.Velocity);
        var reports = scene.Engine.LogBook.All.Count(l => l.Level == LogLevel.Error && l.Text.Contains("'Bird'"));
        Assert.Equal(2, reports);

        bird.Velocity = new Vector3(1, 0, 0);
        scene.Steps(10);
        Assert.True(bird.Transform.Position.X > 1.1f, "the body moves again once it is given a finite velocity");
    }
}
