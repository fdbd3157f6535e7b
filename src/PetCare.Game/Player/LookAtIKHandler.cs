using System.Numerics;
using PetCare.Game.Core;
using PetCare.Platform.Core;
using PetCare.Platform.IK;

namespace PetCare.Game.Player;

/// <summary>
/// Fades the player character's look-at in while the camera is outside the cone in front of it
/// (so the head turns toward a camera behind or beside it) and out while the camera is in front.
/// </summary>
public sealed class LookAtIKHandler : Behaviour, IUpdateOptimizer
{
    /// <summary>Weight change per second.</summary>
    public const float FadeRate = 2f;

    private Action? _tick;

    public Transform? camera;
    public float viewAngle = 150f;
    public LookAtIK? LIK;
    public bool look;
    public float w;

    protected override void OnFirstFrame() => LIK = GetComponent<LookAtIK>();

    protected override void OnEnabled() => AddUpdate();

    protected override void OnDisabled() => RemoveUpdate();

    public void AddUpdate() => GameManager.Instance?.m_TickUpdate.Add(_tick ??= TickUpdate);

    public void RemoveUpdate() => GameManager.Instance?.m_TickUpdate.Remove(_tick ??= TickUpdate);

    public void TickUpdate() => Handler();

    public void Handler()
    {
        if (camera.IsLive())
        {
            var d = Vector3.Normalize(camera!.Position - Transform.Position);
            // On the edge counts as outside: the head turns.
            look = ViewAngles.OutsideCone(ViewAngles.Between(Transform.Forward, d), viewAngle * 0.5f);
        }
        w = ViewAngles.MoveTowards(w, BoolToFloat(look, 1f, 0f), FadeRate * Engine.Time.DeltaTime);
        LIK?.SetLookAtWeight(w);
    }

    public static float BoolToFloat(bool value, float p, float n) => value ? p : n;
}
