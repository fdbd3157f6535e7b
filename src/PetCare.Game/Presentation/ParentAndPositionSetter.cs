using PetCare.Platform.Animation;
using PetCare.Platform.Core;

namespace PetCare.Game.Presentation;

/// <summary>
/// Seats a character on a point (the parrot on the owner's shoulder): places it there, gives it
/// the animator controller for sitting, shows the point and makes the character its child.
/// </summary>
public sealed class ParentAndPositionSetter : Behaviour
{
    public GameObject? Child;

    public AnimatorController? ChildAnimator;

    public void SetPositionAndParent(Transform t)
    {
        if (Child is null) return;
        var child = Child.Transform;
        child.Position = System.Numerics.Vector3.Zero;
        child.SetPositionAndRotation(t.Position, t.Rotation);
        if (Child.GetComponent<Animator>() is { } animator) animator.Controller = ChildAnimator;
        t.GameObject.SetActive(true);
        child.SetParent(t, keepWorld: true);
    }
}
