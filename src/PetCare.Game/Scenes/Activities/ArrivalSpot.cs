using System.Numerics;
using PetCare.Game.Core;
using PetCare.Platform.Core;
using PetCare.Platform.Events;

namespace PetCare.Game.Scenes.Activities;

/// <summary>
/// Fires when the parrot comes within reach of its spot on the floor plan (height aside), once
/// per arrival: a plain distance test where a trigger volume would stand in the way of the
/// parrot and what it carries.
/// </summary>
public sealed class ArrivalSpot : Behaviour
{
    public float Reach = 1f;
    public readonly SceneEvent OnArrive = new();
    private bool _inside;

    protected override void OnFrame()
    {
        if (GameManager.Instance?.Player is not { } player) return;
        var offset = player.Transform.Position - Transform.Position;
        var inside = new Vector2(offset.X, offset.Z).LengthSquared() <= Reach * Reach;
        if (inside && !_inside) OnArrive.Invoke();
        _inside = inside;
    }
}
