/*
 * Checks where a VirtualCamera puts the view and which way it faces, as seen through the brain
 * after a tick. Each test builds one shot on a CameraStage, either fixed or following a target
 * with an offset, and compares the view with hand-worked vectors. The last one covers the range of
 * the lens angle passed to the rendering camera.
 */
using System.Numerics;
using PetCare.Platform.Cameras;
using PetCare.Platform.Core;

namespace PetCare.Tests.Cameras;

public class VirtualCameraTests
{
    private const float Close = 1e-4f;

    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < Close, $"expected {expected}, got {actual}");

    [Fact]
    public void FixedShotStaysOnItsTransformAndTurnsToItsLookAtTarget()
    {
        VirtualCamera shot = null!;
        var stage = CameraStage.Build(s =>
        {
            shot = s.Shot("Fixed", new Vector3(0f, 2f, 5f), priority: 1);
            shot.LookAt = s.Target("Perch", new Vector3(0f, 0f, 1f));
        });

        stage.Tick();

        AssertNear(new Vector3(0f, 2f, 5f), stage.ViewPosition);
        // The direction is target minus view: (0, 0, 1) − (0, 2, 5) = (0, −2, −4).
        AssertNear(Vector3.Normalize(new Vector3(0f, -2f, -4f)), stage.ViewForward);
    }

    /// <summary>
    /// The offset (0, 0.6, 1.8) turns with the target. At yaw 90 its 1.8 along Z points along X, so
    /// a target at (1, 0, 1) puts the view at (2.8, 0.6, 1).
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0.6f, 2.8f)]
    [InlineData(90f, 2.8f, 0.6f, 1f)]
    [InlineData(180f, 1f, 0.6f, -0.8f)]
    public void FollowingShotSitsAtItsOffsetInTheTargetsAxesAndFacesItsWay(float targetYaw, float x, float y, float z)
    {
        Transform target = null!;
        var stage = CameraStage.Build(s =>
        {
            target = s.Target("Pet", new Vector3(1f, 0f, 1f));
            target.EulerAngles = new Vector3(0f, targetYaw, 0f);
            var shot = s.Shot("Follow", Vector3.Zero, priority: 1);
            shot.Follow = target;
            shot.FollowOffset = new Vector3(0f, 0.6f, 1.8f);
        });

        stage.Tick();

        AssertNear(new Vector3(x, y, z), stage.ViewPosition);
        // Without a LookAt the shot takes over the target's own heading. Forward is −Z, so the
        // positive Z offset places the view behind the target.
        AssertNear(target.Forward, stage.ViewForward);
    }

    [Fact]
    public void FollowingShotKeepsUpWithAMovingTargetAndLooksAtIt()
    {
        Transform target = null!;
        var stage = CameraStage.Build(s =>
        {
            target = s.Target("Pet", Vector3.Zero);
            var shot = s.Shot("Follow", Vector3.Zero, priority: 1);
            shot.Follow = target;
            shot.LookAt = target;
            shot.FollowOffset = new Vector3(0f, 3f, 4f);
        });
        stage.Tick();

        target.Position = new Vector3(5f, 0f, -5f);
        stage.Tick();

        // (5, 0, −5) + (0, 3, 4) = (5, 3, −1). Looking back along the offset gives (0, −3, −4) /
        // 5, and the new position has to show in the same tick as the move.
        AssertNear(new Vector3(5f, 3f, -1f), stage.ViewPosition);
        AssertNear(new Vector3(0f, -0.6f, -0.8f), stage.ViewForward);
    }

    [Fact]
    public void DestroyedFollowTargetLeavesTheShotWhereItWas()
    {
        Transform target = null!;
        var stage = CameraStage.Build(s =>
        {
            target = s.Target("Pet", new Vector3(2f, 0f, 0f));
            var shot = s.Shot("Follow", Vector3.Zero, priority: 1);
            shot.Follow = target;
            shot.LookAt = target;
            shot.FollowOffset = new Vector3(0f, 1f, 2f);
        });
        stage.Tick();

        GameObject.Destroy(target.GameObject);
        // Several ticks run so that the shot meets the destroyed target on later frames too. It
        // has to hold its last place, (2, 0, 0) + (0, 1, 2), without logging anything.
        stage.Tick(3);

        AssertNear(new Vector3(2f, 1f, 2f), stage.ViewPosition);
        Assert.Empty(stage.Engine.LogBook.All);
    }

    /// <summary>
    /// Angles are clamped to 1 to 179 degrees, since at 0 or 180 the projection breaks down. NaN
    /// has no nearest limit and becomes 60.
    /// </summary>
    [Theory]
    [InlineData(40f, 40f)]
    [InlineData(0f, 1f)]
    [InlineData(200f, 179f)]
    [InlineData(float.NaN, 60f)]
    public void LensOutsideWhatAProjectionTakesIsKeptInside(float lens, float shown)
    {
        var stage = CameraStage.Build(s => s.Shot("Lens", Vector3.Zero, priority: 1, fieldOfView: lens));

        stage.Tick();

        Assert.Equal(shown, stage.Camera.FieldOfView);
    }
}
