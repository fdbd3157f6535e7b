using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.IK;

namespace PetCare.Game.Player;

/// <summary>
/// Blends the right hand's reach toward an object by distance: full when close, a resting reach
/// of 0.35 when far. The weights keep easing while the solver is off, so they are ready when it comes on.
/// </summary>
public sealed class handIkHandler : Behaviour
{
    public const float RestingReach = 0.35f;

    public Transform? Player;
    public Transform? Object;
    public float MinDistance;
    public BipedIK? Ik;
    public bool On;
    public bool OnThisEffect;

    protected override void OnFirstFrame() => Ik = GetComponent<BipedIK>();

    public void Effect(bool value) => OnThisEffect = value;

    protected override void OnFrame()
    {
        if (Ik is null) return;
        Ik.Enabled = OnThisEffect;
        On = Player.IsLive() && Object.IsLive() && Vector3.Distance(Player!.Position, Object!.Position) <= MinDistance;
        var target = BoolToFloat(On, 1f, RestingReach);
        var step = Engine.Time.DeltaTime;
        var hand = Ik.RightHand;
        hand.PositionWeight = ViewAngles.MoveTowards(hand.PositionWeight, target, step);
        hand.RotationWeight = ViewAngles.MoveTowards(hand.RotationWeight, target, step);
    }

    public static float BoolToFloat(bool value, float p, float n) => value ? p : n;
}
