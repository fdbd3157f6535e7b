/*
 * Each tick tests the player's distance and bearing, eases a weight toward 1 or 0 and passes it to
 * the look-at solver. Solver and player are fetched on the first frame; a tick without a live
 * player eases toward 0. Enabling and disabling join and leave the game manager's tick list.
 */
using System.Numerics;
using PetCare.Game.Core;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.IK;

namespace PetCare.Game.Player;

/// <summary>A character looks at the player while the player is near and inside its view cone.</summary>
public sealed class NPC_LookAtHandler : Behaviour, IUpdateOptimizer
{
    private Action? _tick;

    /// <summary>
    /// Full width in degrees: 90 allows just under 45 to either side of forward.
    /// </summary>
    public float viewAngle = 90f;
    public float viewRadius = 3f;
    public LookAtIK? LIK;
    public Transform? player;
    public HumanBone playerLookAtTarget = HumanBone.Head;
    public bool look;
    public float w;

    protected override void OnFirstFrame()
    {
        LIK = GetComponent<LookAtIK>();
        player = GameManager.Instance?.Player?.Transform;
        if (LIK is not null) LIK.Target = player;
    }

    protected override void OnEnabled() => AddUpdate();

    protected override void OnDisabled() => RemoveUpdate();

    public void AddUpdate() => GameManager.Instance?.m_TickUpdate.Add(_tick ??= TickUpdate);

    public void RemoveUpdate() => GameManager.Instance?.m_TickUpdate.Remove(_tick ??= TickUpdate);

    public void TickUpdate() => Handler();

    public void Handler()
    {
        look = false;
        if (player.IsLive() && Vector3.Distance(player!.Position, Transform.Position) <= viewRadius)
        {
            // Two equal positions give NaN here, which Between turns into 0 degrees, so the player
            // counts as in view.
            var d = Vector3.Normalize(player.Position - Transform.Position);
            // On the edge counts as outside the view: no look.
            look = !ViewAngles.OutsideCone(ViewAngles.Between(Transform.Forward, d), viewAngle * 0.5f);
        }
        // At 2 per second a full fade takes half a second.
        w = ViewAngles.MoveTowards(w, BoolToFloat(look, 1f, 0f), LookAtIKHandler.FadeRate * Engine.Time.DeltaTime);
        LIK?.SetLookAtWeight(w);
    }

    public static float BoolToFloat(bool value, float p, float n) => value ? p : n;
}
