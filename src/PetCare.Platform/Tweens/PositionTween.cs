using System.Numerics;

namespace PetCare.Platform.Tweens;

/// <summary>Moves its object between two local positions: something flying in, a nudge.</summary>
public sealed class PositionTween : Tween
{
    public Vector3 From;
    public Vector3 To;

    protected override void Apply(float t) => Transform.LocalPosition = Vector3.Lerp(From, To, t);
}
