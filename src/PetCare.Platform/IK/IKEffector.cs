using PetCare.Platform.Core;

namespace PetCare.Platform.IK;

/// <summary>
/// One limb end of a biped solver: the chain upper → lower → end, a target, and how much the
/// target pulls the end's position and rotation (0 to 1).
/// </summary>
public sealed class IKEffector
{
    private float _positionWeight;
    private float _rotationWeight;

    internal readonly PoseBase[] Bases = [new(), new(), new()];

    public Transform? Upper;
    public Transform? Lower;
    public Transform? End;

    public Transform? Target;

    public float PositionWeight
    {
        get => _positionWeight;
        set => _positionWeight = Weight(value);
    }

    public float RotationWeight
    {
        get => _rotationWeight;
        set => _rotationWeight = Weight(value);
    }

    internal bool HasChain => Upper.IsLive() && Lower.IsLive() && End.IsLive();

    private static float Weight(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
}
