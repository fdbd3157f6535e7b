using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Physics;

namespace PetCare.Tests.Physics;

/// <summary>The throwaway world stepped ahead of play: it must neither break the game nor change its world.</summary>
public class PhysicsWarmUpTests
{
    [Fact]
    public async Task A_failing_warm_up_is_logged_and_the_game_goes_on()
    {
        var engine = new Engine(seed: 1);

        await PhysicsWarmUp.Run(() => throw new InvalidOperationException("no physics today"));

        Assert.Contains(engine.LogBook.All, line => line.Level == LogLevel.Error && line.Text.Contains("no physics today"));
        Assert.Equal(Drop(), Drop());
    }

    [Fact]
    public void The_game_world_plays_the_same_after_a_warm_up_as_before_it()
    {
        var before = Drop();
        // The library numbers bodies and shapes across all worlds of the process: the warm-up's take numbers the game's would have had.
        PhysicsWarmUp.StepThrowawayWorld();
        Assert.Equal(before, Drop());
    }

    /// <summary>A box and a ball dropped onto a floor, one thrown along it, and where they are after a second and a half.</summary>
    private static string Drop()
    {
        var scene = new PhysicsScene();
        PhysicsScene.Floor();
        var box = PhysicsScene.Body(PhysicsScene.Object("Box", new Vector3(0, 1, 0)));
        box.GameObject.AddComponent<BoxCollider>();
        var ball = PhysicsScene.Body(PhysicsScene.Object("Ball", new Vector3(0.3f, 2.5f, 0.1f)));
        ball.GameObject.AddComponent<SphereCollider>();
        var bird = PhysicsScene.Body(PhysicsScene.Object("Bird", new Vector3(-2, 1, 0)));
        bird.GameObject.AddComponent<CapsuleCollider>();
        scene.Wake();
        bird.Velocity = new Vector3(2, 0, 0.5f);
        scene.Steps(75);
        return string.Join(" ", new[] { box, ball, bird }.Select(body => $"{body.Transform.Position} {body.Transform.Rotation}"));
    }
}
