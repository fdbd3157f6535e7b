using System.Numerics;
using PetCare.Platform.Core;

namespace PetCare.Platform.IK;

/// <summary>The position counterpart of <see cref="PoseBase"/>: a part nobody moved since the last solve starts from before it.</summary>
internal sealed class PoseBaseOffset
{
    private Vector3 _base;
    private Vector3 _solved;
    private bool _hasSolved;

    public void Restore(Transform part)
    {
        var current = part.LocalPosition;
        if (_hasSolved && current == _solved) part.LocalPosition = _base;
        else _base = current;
    }

    public void Keep(Transform part)
    {
        _solved = part.LocalPosition;
        _hasSolved = true;
    }
}
