using System.Numerics;
using PetCare.Game.Scenes;
using PetCare.Platform.Physics;
using PetCare.Platform.Rendering;
using PetCare.Tests.Support;

namespace PetCare.Tests.Player;

public sealed class GroundMechanicsGroundCheckTests
{
    private const float StepTop = 0.3f;
    private const float Pivot = 0.35f;

    /// <summary>A step with its top at 0.3 from z = −1 to z = 0 and nothing else; the parrot settles on it facing −Z.</summary>
    private static ParrotStage OnTheStep()
    {
        var stage = ParrotStage.Build(
            () => SceneryKit.Block("Step", new Vector3(0f, StepTop / 2f, -0.5f), new Vector3(2f, StepTop, 1f), Color.White),
            start: new Vector3(0f, StepTop, -0.5f), lawn: false);
        stage.Tick(10);
        Assert.True(stage.Mechanics.m_IsGrounded, stage.Describe());
        return stage;
    }

    // The ground rays start 0.2 ahead of and behind the pivot (standing still) and reach 0.1 below it,
    // so from 0.05 above the step the drop beside it is out of reach. Each check eases the height a
    // quarter of the way (1/60 s × 15) toward the mean of the two points; a missing point is the pivot.
    [Theory]
    [InlineData(-0.5f, true, true, Pivot + (StepTop - Pivot) * 0.25f)]
    [InlineData(0f, true, false, Pivot + ((StepTop + Pivot) / 2f - Pivot) * 0.25f)]
    [InlineData(-1.1f, false, true, Pivot + ((StepTop + Pivot) / 2f - Pivot) * 0.25f)]
    [InlineData(0.5f, false, false, Pivot)]
    public void The_height_eases_toward_the_mean_of_the_ground_points_with_a_missing_one_taken_at_the_pivot(float z, bool frontHits, bool rearHits, float expectedY)
    {
        var stage = OnTheStep();
        var mechanics = stage.Mechanics;
        var pivot = new Vector3(0f, Pivot, z);
        stage.Root.Position = pivot;

        mechanics.Move(Vector3.Zero, jump: false, Fly: false);

        Assert.Equal(expectedY, stage.Position.Y, 5);
        Assert.Equal(frontHits ? StepTop : Pivot, mechanics.ForwardPosition.Y, 5);
        Assert.Equal(rearHits ? StepTop : Pivot, mechanics.BackwardPositon.Y, 5);
        var grounded = frontHits || rearHits;
        Assert.Equal(grounded, mechanics.m_IsGrounded);
        Assert.Equal(grounded, stage.Animator.ApplyRootMotion);
        Assert.Equal(grounded, (stage.Body.Constraints & RigidbodyConstraints.FreezePositionY) != 0);
        Assert.Equal(RigidbodyConstraints.FreezeRotation, stage.Body.Constraints & RigidbodyConstraints.FreezeRotation);
        Assert.Equal((pivot.X, pivot.Z), (stage.Position.X, stage.Position.Z));
    }
}
