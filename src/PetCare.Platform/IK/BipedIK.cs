using System.Numerics;
using PetCare.Platform.Core;

namespace PetCare.Platform.IK;

/// <summary>
/// A body solver with two hand effectors, each solved as a two-bone chain after the animation
/// has posed the arms. Disabling the component leaves the arms as animated.
/// </summary>
public sealed class BipedIK : Behaviour
{
    public readonly IKEffector RightHand = new();
    public readonly IKEffector LeftHand = new();

    protected internal override void OnLateStep()
    {
        Solve(RightHand);
        Solve(LeftHand);
    }

    private static void Solve(IKEffector effector)
    {
        if (!effector.HasChain) return;
        var (upper, lower, end) = (effector.Upper!, effector.Lower!, effector.End!);
        effector.Bases[0].Restore(upper);
        effector.Bases[1].Restore(lower);
        effector.Bases[2].Restore(end);
        if (effector.Target.IsLive())
        {
            TwoBoneIK.Solve(upper, lower, end, effector.Target!.Position, effector.PositionWeight);
            if (effector.RotationWeight > 0f) end.Rotation = Quaternion.Slerp(end.Rotation, effector.Target.Rotation, effector.RotationWeight);
        }
        effector.Bases[0].Keep(upper);
        effector.Bases[1].Keep(lower);
        effector.Bases[2].Keep(end);
    }
}
