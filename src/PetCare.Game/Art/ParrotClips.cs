using System.Numerics;
using PetCare.Platform.Animation;

namespace PetCare.Game.Art;

/// <summary>
/// The parrot's procedural clips. Angles in degrees: wings open by turning about the body's
/// forward axis (the left wing the other way round), legs and body pitch about X (nose up is
/// positive). Only the parts below the model turn, so the locomotion can bank the model itself.
/// The clips call "PlaySound" with "Step" as a foot comes down and "Flap" as the wings begin a
/// downstroke, only while the clip leads its blend (so a walk barely begun makes no steps).
/// </summary>
public static class ParrotClips
{
    private const string Body = "Body";
    private const string Head = "Head";
    private const string WingLeft = "WingLeft";
    private const string WingRight = "WingRight";
    private const string Tail = "Tail";
    private const string LegLeft = "LegLeft";
    private const string LegRight = "LegRight";

    public const string SoundEvent = "PlaySound";
    public const string StepSound = "Step";
    public const string FlapSound = "Flap";

    private const float LeadingShare = 0.5f;

    private static readonly Vector3 BodyRest = new(0f, 0.22f, 0f);

    public static AnimationClip Idle() => new AnimationClip("Idle", 3f)
        .AnimatePosition(Body, t => BodyRest + new Vector3(0f, 0.004f * Wave(t, 1f / 1.5f), 0f))
        .AnimateRotation(Head, t => Euler(4f * Wave(t, 1f / 3f), 20f * Wave(t, 1f / 3f, 0.25f), 6f * Wave(t, 1f / 1.5f)))
        .AnimateRotation(WingLeft, _ => WingOpen(-1f, 4f))
        .AnimateRotation(WingRight, _ => WingOpen(1f, 4f))
        .AnimateRotation(Tail, t => Euler(3f * Wave(t, 1f / 3f), 0f, 0f))
        .AddEvent(0.05f, "TrailEffect", 0);

    public static AnimationClip Walk() => Stride("Walk", 0.6f, swing: 28f, bob: 0.012f);

    public static AnimationClip Run() => Stride("Run", 0.36f, swing: 38f, bob: 0.02f);

    private static AnimationClip Stride(string name, float period, float swing, float bob) => new AnimationClip(name, period)
        .AnimatePosition(Body, t => BodyRest + new Vector3(0f, bob * MathF.Abs(Wave(t, 1f / period)), 0f))
        .AnimateRotation(Body, t => Euler(-6f, 0f, 5f * Wave(t, 1f / period)))
        .AnimateRotation(Head, t => Euler(6f * Wave(t, 2f / period), 0f, 0f))
        .AnimateRotation(LegLeft, t => Euler(swing * Wave(t, 1f / period), 0f, 0f))
        .AnimateRotation(LegRight, t => Euler(-swing * Wave(t, 1f / period), 0f, 0f))
        .AnimateRotation(WingLeft, t => WingOpen(-1f, 8f + 4f * Wave(t, 1f / period)))
        .AnimateRotation(WingRight, t => WingOpen(1f, 8f + 4f * Wave(t, 1f / period)))
        .AddEvent(0.05f, "TrailEffect", 0)
        // Each leg is furthest forward, its foot landing, at a quarter and three quarters of the stride.
        .AddEvent(0.25f, SoundEvent, StepSound, LeadingShare)
        .AddEvent(0.75f, SoundEvent, StepSound, LeadingShare);

    public static AnimationClip Rise() => Airborne("Rise", open: 55f, flutter: 20f, pitch: 15f);

    public static AnimationClip Fall() => Airborne("Fall", open: 95f, flutter: 8f, pitch: -10f);

    private static AnimationClip Airborne(string name, float open, float flutter, float pitch) => new AnimationClip(name, 0.4f)
        .AnimateRotation(Body, _ => Euler(pitch, 0f, 0f))
        .AnimateRotation(WingLeft, t => WingOpen(-1f, open + flutter * Wave(t, 2.5f)))
        .AnimateRotation(WingRight, t => WingOpen(1f, open + flutter * Wave(t, 2.5f)))
        .AnimateRotation(LegLeft, _ => Euler(-30f, 0f, 0f))
        .AnimateRotation(LegRight, _ => Euler(-30f, 0f, 0f));

    public static AnimationClip Land() => new AnimationClip("Land", 0.3f, isLooping: false)
        .AnimatePosition(Body, t => BodyRest - new Vector3(0f, 0.03f * MathF.Sin(MathF.PI * t / 0.3f), 0f))
        .AnimateRotation(WingLeft, t => WingOpen(-1f, float.Lerp(90f, 4f, t / 0.3f)))
        .AnimateRotation(WingRight, t => WingOpen(1f, float.Lerp(90f, 4f, t / 0.3f)))
        .AddEvent(0.1f, SoundEvent, StepSound);

    public static AnimationClip TakeOff() => Flapping("Macaw__Take_off", 0.45f, hertz: 5f, low: 25f, high: 115f, pitch: 20f, looping: false);

    public static AnimationClip Hover() => Flapping("Hover", 0.25f, hertz: 4f, low: 30f, high: 110f, pitch: 25f);

    public static AnimationClip FlapForward() => Flapping("FlapForward", 1f / 3f, hertz: 3f, low: 20f, high: 105f, pitch: -5f)
        .AddEvent(0.1f, "TrailEffect", 1).AddEvent(0.6f, "TrailEffect", 1);

    public static AnimationClip Glide() => new AnimationClip("Glide", 1f)
        .AnimateRotation(Body, _ => Euler(-8f, 0f, 0f))
        .AnimateRotation(WingLeft, t => WingOpen(-1f, 88f + 4f * Wave(t, 1f)))
        .AnimateRotation(WingRight, t => WingOpen(1f, 88f + 4f * Wave(t, 1f)))
        .AnimateRotation(LegLeft, _ => Euler(-70f, 0f, 0f))
        .AnimateRotation(LegRight, _ => Euler(-70f, 0f, 0f))
        .AnimateRotation(Tail, t => Euler(-5f + 3f * Wave(t, 1f), 0f, 0f))
        .AddEvent(0.1f, "TrailEffect", 1).AddEvent(0.6f, "TrailEffect", 1);

    private static AnimationClip Flapping(string name, float length, float hertz, float low, float high, float pitch, bool looping = true)
    {
        float Open(float t) => low + (high - low) * (0.5f + 0.5f * Wave(t, hertz));
        var clip = new AnimationClip(name, length, looping)
            .AnimateRotation(Body, t => Euler(pitch + 3f * Wave(t, hertz, 0.25f), 0f, 0f))
            .AnimateRotation(WingLeft, t => WingOpen(-1f, Open(t)))
            .AnimateRotation(WingRight, t => WingOpen(1f, Open(t)))
            .AnimateRotation(LegLeft, _ => Euler(-60f, 0f, 0f))
            .AnimateRotation(LegRight, _ => Euler(-60f, 0f, 0f))
            .AnimateRotation(Tail, t => Euler(-10f + 6f * Wave(t, hertz), 0f, 0f));
        // The wings are open widest, and the downstroke begins, a quarter into each beat.
        for (var beat = 0.25f / hertz; beat < length; beat += 1f / hertz) clip.AddEvent(beat / length, SoundEvent, FlapSound, LeadingShare);
        return clip;
    }

    public static AnimationClip Pick() => new AnimationClip("Pick", 0.5f, isLooping: false)
        .AnimateRotation(Body, t => Euler(-35f * MathF.Sin(MathF.PI * t / 0.5f), 0f, 0f))
        .AnimateRotation(Head, t => Euler(-25f * MathF.Sin(MathF.PI * t / 0.5f), 0f, 0f));

    /// <summary>A happy hop with a flutter, for the character screen.</summary>
    public static AnimationClip Selected() => new AnimationClip("Selected", 0.8f, isLooping: false)
        .AnimatePosition(Body, t => BodyRest + new Vector3(0f, 0.08f * MathF.Max(0f, MathF.Sin(2f * MathF.PI * t / 0.8f)), 0f))
        .AnimateRotation(WingLeft, t => WingOpen(-1f, 30f + 60f * (0.5f + 0.5f * Wave(t, 5f))))
        .AnimateRotation(WingRight, t => WingOpen(1f, 30f + 60f * (0.5f + 0.5f * Wave(t, 5f))))
        .AnimateRotation(Head, t => Euler(0f, 0f, 12f * Wave(t, 2.5f)));

    /// <summary>A sine of the given frequency (Hz) and phase (cycles), from −1 to 1.</summary>
    private static float Wave(float t, float hertz, float phase = 0f) => MathF.Sin(2f * MathF.PI * (t * hertz + phase));

    /// <summary>A wing turned open by the angle about the forward axis; side −1 is the left wing.</summary>
    private static Quaternion WingOpen(float side, float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * degrees * DegToRad);

    private static Quaternion Euler(float pitch, float yaw, float roll)
        => Quaternion.CreateFromYawPitchRoll(yaw * DegToRad, pitch * DegToRad, roll * DegToRad);

    private const float DegToRad = MathF.PI / 180f;
}
