using System.Collections;
using System.Numerics;
using PetCare.Game.Core;
using PetCare.Game.Level;
using PetCare.Game.Scenes.House;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Physics;
using PetCare.Platform.Routines;
using PetCare.Platform.UI;

namespace PetCare.Game.Player;

/// <summary>
/// Keeps the parrot in the playable grounds whatever happens (a gap in a wall, a push through a
/// collider, a teleport gone wrong): once it is below the kill height or outside the bounds'
/// box, the screen fades out, the parrot is put back at the last spot where it stood on the
/// ground, and the screen fades in again. Each return is logged once.
/// </summary>
public sealed class SafetyNet : Behaviour
{
    public const string Message = "The parrot was brought back";

    /// <summary>The parrot watched; taken from the hub on the first frame when not set.</summary>
    public GroundMechanics? Parrot;

    public Vector2 BoundsMin = HouseLayout.GroundsMin;
    public Vector2 BoundsMax = HouseLayout.GroundsMax;
    public float BoundsTop = HouseLayout.BoundsHeight;
    public float KillHeight = HouseLayout.KillHeight;

    /// <summary>How long the cover takes to close, and again to open.</summary>
    public float FadeSeconds = 0.3f;

    /// <summary>Slack past the invisible walls before the parrot counts as out, so brushing one never triggers a return.</summary>
    private const float Margin = 1f;
    private const float FootProbe = 0.25f;
    private static readonly Vector3 Down = -Vector3.UnitY;

    public Vector3 LastGround { get; private set; }

    public bool Returning { get; private set; }

    protected override void OnFirstFrame()
    {
        Parrot ??= GameManager.Instance?.Player?.GetComponent<GroundMechanics>();
        if (Parrot.IsLive()) LastGround = Parrot.Transform.Position;
    }

    protected override void OnLateStep()
    {
        if (Returning || !Parrot.IsLive()) return;
        var position = Parrot.Transform.Position;
        if (IsOut(position))
        {
            Returning = true;
            Log.Info(Message);
            StartRoutine(BringBack());
            return;
        }
        if (StandsFirmly(position)) LastGround = position;
    }

    /// <summary>
    /// On its feet (while flying the mechanics keep their grounded flag up) with ground right
    /// under its middle: the ground rays reach ahead and behind, so a parrot hanging over an
    /// edge still counts as grounded, and putting it back there would drop it again.
    /// </summary>
    private bool StandsFirmly(Vector3 position)
        => Parrot!.m_IsGrounded && !Parrot.isFlying
        && PhysicsQuery.Raycast(position + new Vector3(0f, FootProbe, 0f), Down, 2f * FootProbe, Parrot.GroundMask, out _);

    public bool IsOut(Vector3 p) =>
        !(p.Y >= KillHeight) || p.Y > BoundsTop + Margin
        || p.X < BoundsMin.X - Margin || p.X > BoundsMax.X + Margin
        || p.Z < BoundsMin.Y - Margin || p.Z > BoundsMax.Y + Margin;

    private IEnumerator BringBack()
    {
        var cover = Fading.Instance?.Fader;
        if (cover.IsLive())
        {
            cover.GameObject.SetActive(true);
            cover.BlocksRaycasts = true;
            while (cover.IsLive() && cover.Alpha < 1f)
            {
                cover.Alpha = Opacity.Towards(cover.Alpha, 1f, Engine.Time.DeltaTime / FadeSeconds);
                yield return Wait.NextFrame;
            }
        }
        Place();
        yield return Wait.NextFrame;
        while (cover.IsLive() && cover.Alpha > 0f)
        {
            cover.Alpha = Opacity.Towards(cover.Alpha, 0f, Engine.Time.DeltaTime / FadeSeconds);
            yield return Wait.NextFrame;
        }
        if (cover.IsLive()) cover.BlocksRaycasts = false;
        Returning = false;
    }

    private void Place()
    {
        if (!Parrot.IsLive()) return;
        Parrot.Transform.Position = LastGround;
        if (Parrot.GetComponent<Rigidbody>() is { } body) body.Velocity = Vector3.Zero;
    }
}
