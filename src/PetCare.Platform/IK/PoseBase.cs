using System.Numerics;
using PetCare.Platform.Core;

namespace PetCare.Platform.IK;

/// <summary>
/// The pose a solver starts from for one bone. A bone the animator rewrote since the last solve
/// starts from that new pose; one nobody touched starts from the pose before the last solve,
/// so corrections never pile up frame on frame.
/// </summary>
internal sealed class PoseBase
{
    private Quaternion _base;
    private Quaternion _solved;
    private bool _hasSolved;

    public void Restore(Transform bone)
    {
        var current = bone.LocalRotation;
        if (_hasSolved && current == _solved) bone.LocalRotation = _base;
        else _base = current;
    }

    public void Keep(Transform bone)
    {
        _solved = bone.LocalRotation;
        _hasSolved = true;
    }
}
