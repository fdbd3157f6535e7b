using System.Numerics;
using PetCare.Platform.Core;

namespace PetCare.Platform.IK;

/// <summary>
/// Keeps the feet on the character's ground plane (the height of its own object): after the
/// animation the pelvis is lowered or raised so the lowest foot rests there, by the weight.
/// </summary>
public sealed class Grounder : Behaviour
{
    private readonly PoseBaseOffset _offset = new();

    public Transform? Pelvis;
    public Transform[] Feet = [];

    /// <summary>0 leaves the animation alone, 1 plants the lowest foot.</summary>
    public float Weight = 1f;

    protected internal override void OnLateStep()
    {
        if (!Pelvis.IsLive() || Feet.Length == 0) return;
        _offset.Restore(Pelvis!);
        var lowest = float.MaxValue;
        foreach (var foot in Feet)
            if (foot.IsLive()) lowest = MathF.Min(lowest, foot.Position.Y);
        if (lowest < float.MaxValue)
        {
            var lift = (Transform.Position.Y - lowest) * Math.Clamp(Weight, 0f, 1f);
            Pelvis!.Position += new Vector3(0f, lift, 0f);
        }
        _offset.Keep(Pelvis!);
    }
}
