using System.Numerics;

namespace PetCare.Platform.Tweens;

/// <summary>Scales its object between two local scales: a pulse, a pop-in, a heartbeat.</summary>
public sealed class ScaleTween : Tween
{
    public Vector3 From = Vector3.One;
    public Vector3 To = new(1.2f, 1.2f, 1.2f);

    protected override void Apply(float t) => Transform.LocalScale = Vector3.Lerp(From, To, t);
}
