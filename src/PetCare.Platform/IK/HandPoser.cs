using PetCare.Platform.Core;

namespace PetCare.Platform.IK;

/// <summary>
/// Shapes a hand like a pose source: after the animation, each part below the hand takes the
/// local rotation of the part at the same place below <see cref="PoseRoot"/>. No root, no change.
/// </summary>
public sealed class HandPoser : Behaviour
{
    public Transform? PoseRoot;

    protected internal override void OnLateStep()
    {
        if (PoseRoot.IsLive()) Copy(PoseRoot!, Transform);
    }

    private static void Copy(Transform source, Transform target)
    {
        var count = Math.Min(source.ChildCount, target.ChildCount);
        for (var i = 0; i < count; i++)
        {
            var from = source.GetChild(i);
            var to = target.GetChild(i);
            to.LocalRotation = from.LocalRotation;
            Copy(from, to);
        }
    }
}
