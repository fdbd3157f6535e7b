using System.Numerics;

namespace PetCare.Platform.Animation;

/// <summary>One channel of one named part, as a function of the clip's time in seconds.</summary>
internal sealed class ClipTrack
{
    public ClipTrack(string part, PartChannel channel, Func<float, Vector3>? vector, Func<float, Quaternion>? rotation)
    {
        Part = part;
        Channel = channel;
        Vector = vector;
        Rotation = rotation;
    }

    public string Part { get; }

    public PartChannel Channel { get; }

    /// <summary>Position or scale.</summary>
    public Func<float, Vector3>? Vector { get; }

    public Func<float, Quaternion>? Rotation { get; }
}
