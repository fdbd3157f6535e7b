/*
 * Checks the physics world's record of ray casts, which Raycast fills while RecordRays is on and
 * GetRecordedRay reads back oldest first. The record spans one frame, because an engine tick
 * empties it. It holds at most RayRecordCapacity casts, so a busy frame loses its oldest ones.
 */
using System.Numerics;
using PetCare.Platform.Physics;

namespace PetCare.Tests.Physics;

public class RayRecordTests
{
    [Fact]
    public void Recorded_casts_are_those_of_the_current_frame_with_their_end_and_outcome()
    {
        var scene = new PhysicsScene();
        PhysicsScene.Floor();
        scene.Wake();
        scene.World.RecordRays = true;

        scene.World.Raycast(new Vector3(0, 2, 0), -Vector3.UnitY, 5f);
        scene.World.Raycast(new Vector3(0, 2, 0), Vector3.UnitY, 5f);

        Assert.Equal(2, scene.World.RecordedRayCount);
        // The hit ends on the floor's top at y = 0; the miss ends at its full reach, 2 + 5 = 7.
        Assert.Equal(new RayRecord(new Vector3(0, 2, 0), Vector3.Zero, true), scene.World.GetRecordedRay(0));
        Assert.Equal(new RayRecord(new Vector3(0, 2, 0), new Vector3(0, 7, 0), false), scene.World.GetRecordedRay(1));

        // Even a tick of zero length begins a new frame.
        scene.Engine.Tick(0f);
        Assert.Equal(0, scene.World.RecordedRayCount);
    }

    [Fact]
    public void A_frame_with_more_casts_than_fit_keeps_the_newest_in_order()
    {
        var scene = new PhysicsScene();
        scene.World.RecordRays = true;
        // Origins run from X = 0 to capacity + 4, so the first five drop out and index 0 holds X =
        // 5.
        var casts = PhysicsWorld.RayRecordCapacity + 5;

        for (var i = 0; i < casts; i++) scene.World.Raycast(new Vector3(i, 0, 0), Vector3.UnitY, 1f);

        Assert.Equal(PhysicsWorld.RayRecordCapacity, scene.World.RecordedRayCount);
        Assert.Equal(5f, scene.World.GetRecordedRay(0).Origin.X);
        Assert.Equal(casts - 1, scene.World.GetRecordedRay(PhysicsWorld.RayRecordCapacity - 1).Origin.X);
    }

    [Fact]
    public void Nothing_is_recorded_while_the_flag_is_off()
    {
        var scene = new PhysicsScene();

        scene.World.Raycast(Vector3.Zero, Vector3.UnitY, 1f);

        Assert.Equal(0, scene.World.RecordedRayCount);
    }
}
