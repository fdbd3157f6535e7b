/*
 * Checks the inverse kinematics at two levels: TwoBoneIK called directly on a chain of transforms,
 * and the LookAtIK and BipedIK components driven by engine frames. Bone builds the skeletons
 * inside Stage.Load, and the tests compare world positions and directions after solving. The
 * component tests change a weight and then run frames, because the new pose appears only once the
 * engine has ticked.
 */
namespace PetCare.Tests.IK;

using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.IK;
using PetCare.Tests.Support;

public sealed class SolverTests
{
    private readonly Engine _engine = new();

    /// <summary>
    /// The position is relative to the parent, so a chain's bone lengths are the lengths of these
    /// offsets.
    /// </summary>
    private static Transform Bone(string name, Transform? parent, Vector3 local)
    {
        var bone = new GameObject(name, parent).Transform;
        bone.LocalPosition = local;
        return bone;
    }

    [Theory]
    [InlineData(0.3f, -0.2f, 0.1f)]
    [InlineData(0.1f, 0.35f, -0.2f)]
    [InlineData(0f, -0.5f, 0.05f)]
    public void A_two_bone_chain_puts_its_end_on_a_reachable_point(float x, float y, float z)
    {
        Transform upper = null!, lower = null!, end = null!;
        Stage.Load(_engine, () =>
        {
            upper = Bone("Upper", null, new Vector3(0f, 1f, 0f));
            lower = Bone("Lower", upper, new Vector3(0f, -0.3f, 0f));
            end = Bone("Hand", lower, new Vector3(0f, -0.3f, 0f));
        });
        // The two bones of 0.3 reach 0.6 together, and the offsets are about 0.37, 0.42 and 0.50
        // long. The chain starts perfectly straight, so the solver also has to find a bend
        // direction by itself.
        var target = upper.Position + new Vector3(x, y, z);

        TwoBoneIK.Solve(upper, lower, end, target, 1f);

        Assert.True(Vector3.Distance(end.Position, target) < 1e-3f, $"hand at {end.Position}, target {target}");
        // Solving may only turn the bones; a changed distance here would mean the arm was
        // stretched to reach the target.
        Assert.Equal(0.3f, Vector3.Distance(upper.Position, lower.Position), 4);
    }

    [Fact]
    public void A_point_out_of_reach_straightens_the_arm_toward_it_and_weight_zero_changes_nothing()
    {
        Transform upper = null!, lower = null!, end = null!;
        Stage.Load(_engine, () =>
        {
            upper = Bone("Upper", null, Vector3.Zero);
            lower = Bone("Lower", upper, new Vector3(0f, -0.3f, 0f));
            end = Bone("Hand", lower, new Vector3(0.1f, -0.3f, 0f));
        });
        var before = end.Position;

        TwoBoneIK.Solve(upper, lower, end, new Vector3(5f, 0f, 0f), 0f);
        Assert.Equal(before, end.Position);

        TwoBoneIK.Solve(upper, lower, end, new Vector3(5f, 0f, 0f), 1f);
        // The bones measure 0.3 and about 0.316, so full reach is about 0.616. An X above 0.6 is
        // possible only when the arm is almost straight and points along the X axis.
        Assert.True(end.Position.X > 0.6f && MathF.Abs(end.Position.Y) < 0.02f, $"hand at {end.Position}");
    }

    [Fact]
    public void Look_at_turns_the_head_by_its_weight_and_does_not_drift_over_frames()
    {
        LookAtIK look = null!;
        Transform head = null!;
        Stage.Load(_engine, () =>
        {
            var body = new GameObject("Character");
            head = Bone("Head", body.Transform, new Vector3(0f, 1.6f, 0f));
            look = body.AddComponent<LookAtIK>();
            look.Head = head;
            look.Target = Bone("Target", null, new Vector3(-4f, 1.6f, -3f));
        });

        look.SetLookAtWeight(1f);
        Stage.Run(_engine, 3);
        // The target lies (-4, 0, -3) from the head, a distance of 5, which gives the unit
        // direction (-0.8, 0, -0.6).
        Assert.True(Vector3.Distance(head.Forward, new Vector3(-0.8f, 0f, -0.6f)) < 1e-3f, $"facing {head.Forward}");

        look.SetLookAtWeight(0.5f);
        Stage.Run(_engine, 3);
        var angle = MathF.Acos(Vector3.Dot(head.Forward, -Vector3.UnitZ)) * 180f / MathF.PI;
        // The full turn from -Z to the target is atan2(4, 3), about 53.1 degrees, so half weight
        // gives about 26.6. The factor 90 / pi halves and converts to degrees in one step. Three
        // frames must give the same angle as one, so the turn may not build on the previous
        // frame's result.
        Assert.Equal(MathF.Atan2(4f, 3f) * 90f / MathF.PI, angle, 1);

        look.SetLookAtWeight(0f);
        Stage.Run(_engine, 1);
        Assert.Equal(-1f, head.Forward.Z, 4);
    }

    [Fact]
    public void Biped_hand_effector_reaches_by_its_position_weight_and_lets_go_when_the_weight_drops()
    {
        BipedIK ik = null!;
        Transform target = null!;
        Stage.Load(_engine, () =>
        {
            var body = new GameObject("Body");
            ik = body.AddComponent<BipedIK>();
            ik.RightHand.Upper = Bone("Shoulder", body.Transform, new Vector3(0.2f, 1.4f, 0f));
            ik.RightHand.Lower = Bone("Elbow", ik.RightHand.Upper, new Vector3(0f, -0.28f, 0f));
            ik.RightHand.End = Bone("Hand", ik.RightHand.Lower, new Vector3(0f, -0.26f, 0f));
            // The cup is about 0.42 from the shoulder, within the arm's 0.28 + 0.26 = 0.54, so the
            // hand can touch it.
            target = Bone("Cup", null, new Vector3(0.3f, 1.2f, -0.35f));
            ik.RightHand.Target = target;
        });
        var resting = ik.RightHand.End!.Position;

        ik.RightHand.PositionWeight = 1f;
        Stage.Run(_engine, 2);
        Assert.True(Vector3.Distance(ik.RightHand.End.Position, target.Position) < 1e-3f);

        ik.RightHand.PositionWeight = 0f;
        Stage.Run(_engine, 1);
        // One frame at weight zero has to bring back the resting pose, so the solved pose must not
        // become the new starting pose.
        Assert.True(Vector3.Distance(ik.RightHand.End.Position, resting) < 1e-4f);
    }
}
