using PetCare.Platform.Core;

namespace PetCare.Platform.Animation;

/// <summary>Fits a four-legged model's feet to the ground, as much as its weight says (0 off, 1 fully).</summary>
public sealed class QuadrupedGrounder : Behaviour
{
    public float Weight = 1f;
}
