using System.Numerics;

namespace PetCare.Game.Core;

public static class Vectors
{
    private const float ShortestNormalisable = 1e-5f;

    /// <summary>The unit vector along v, or zero when v is too short to have a direction.</summary>
    public static Vector3 NormalizedOrZero(Vector3 v)
    {
        var length = v.Length();
        return length > ShortestNormalisable ? v / length : Vector3.Zero;
    }
}
