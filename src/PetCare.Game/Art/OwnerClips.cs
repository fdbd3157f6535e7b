/*
 * Builds the owner's animation clips in code and gathers them into one animator controller. A clip
 * binds functions of clip time to pivots by name, so it fits only a skeleton whose pivots carry
 * the names OwnerModel gives them. Controller is the way in: it calls the clip builders and the
 * action table and hands the results to CastAnimator. Wave frequencies go with the clip's length,
 * so changing one usually means changing the other. Functions that ignore their argument hold a
 * joint at one angle throughout.
 */
using System.Numerics;
using PetCare.Game.Story;
using PetCare.Platform.Animation;
using static PetCare.Game.Art.ModelKit;

namespace PetCare.Game.Art;

/// <summary>
/// The owner's clips. Arms hang down: a positive pitch raises an arm forward, a roll raises it
/// sideways (negative for the left arm). A negative spine pitch bends her forward.
/// </summary>
public static class OwnerClips
{
    public const string Talk = "Talk";
    public const string Sleep = "SleepInBed";
    public const string WakeStretch = "WakeAndStretch";
    public const string Search = "Search";
    public const string BathRobe = "BathRobe";
    public const string Sit = "SitOnSofa";

    /// <summary>How high her hips are while she sits on a seat of about 0.45.</summary>
    public const float SeatedHipHeight = 0.56f;

    /// <summary>
    /// These must equal the names OwnerModel's Arm and Leg put together from a prefix and a side,
    /// such as UpperArm plus Left; the compiler can't catch a mismatch.
    /// </summary>
    private const string UpperArmLeft = "UpperArmLeft";
    private const string UpperArmRight = "UpperArmRight";
    private const string LowerArmLeft = "LowerArmLeft";
    private const string LowerArmRight = "LowerArmRight";
    private const string UpperLegLeft = "UpperLegLeft";
    private const string UpperLegRight = "UpperLegRight";
    private const string LowerLegLeft = "LowerLegLeft";
    private const string LowerLegRight = "LowerLegRight";

    /// <summary>
    /// Position tracks give the whole hip position, not an offset, so Walk adds its bob to this
    /// rest point to keep her at standing height.
    /// </summary>
    private static readonly Vector3 HipRest = new(0f, OwnerModel.HipHeight, 0f);

    public static AnimatorController Controller() => CastAnimator.Create("Owner", Idle(), Walk(), ActionClips(),
        TalkClip(), SleepClip(), WakeStretchClip(), SearchClip(), BathRobeClip(), SitClip());

    public static AnimationClip Idle() => Relaxed(new AnimationClip("Idle", 3f));

    /// <summary>
    /// Shared by Idle, BathRobe and the Standing action, each 3 seconds long. At 1/3 Hz the sway
    /// completes one cycle in that time; the head's yaw at 1/6 Hz completes half, going from 0 to 6
    /// degrees and back, so it too ends where it began. Another clip length would need other
    /// frequencies.
    /// </summary>
    private static AnimationClip Relaxed(AnimationClip clip) => clip
        .AnimateRotation(OwnerModel.Spine, t => Euler(1.5f * Wave(t, 1f / 3f), 0f, 0f))
        .AnimateRotation(OwnerModel.Head, t => Euler(2f * Wave(t, 1f / 3f, 0.3f), 6f * Wave(t, 1f / 6f), 0f))
        .AnimateRotation(UpperArmLeft, t => Euler(2f * Wave(t, 1f / 3f), 0f, -6f))
        .AnimateRotation(UpperArmRight, t => Euler(2f * Wave(t, 1f / 3f), 0f, 6f))
        .AnimateRotation(LowerArmLeft, _ => Euler(10f, 0f, 0f))
        .AnimateRotation(LowerArmRight, _ => Euler(10f, 0f, 0f));

    /// <summary>
    /// One stride a second, each arm opposing the leg on its side. At t = 0.25 the wave is 1: the
    /// left thigh is 25 degrees forward, the right 25 back with its knee bent 20, and the hips are
    /// up by 0.02. Max bends a knee only while its thigh is behind, and Abs lifts the hips twice a
    /// stride.
    /// </summary>
    public static AnimationClip Walk() => new AnimationClip("Walk", 1f)
        .AnimatePosition(OwnerModel.Hips, t => HipRest + new Vector3(0f, 0.02f * MathF.Abs(Wave(t, 1f)), 0f))
        .AnimateRotation(UpperLegLeft, t => Euler(25f * Wave(t, 1f), 0f, 0f))
        .AnimateRotation(UpperLegRight, t => Euler(-25f * Wave(t, 1f), 0f, 0f))
        .AnimateRotation(LowerLegLeft, t => Euler(-20f * MathF.Max(0f, -Wave(t, 1f)), 0f, 0f))
        .AnimateRotation(LowerLegRight, t => Euler(-20f * MathF.Max(0f, Wave(t, 1f)), 0f, 0f))
        .AnimateRotation(UpperArmLeft, t => Euler(-20f * Wave(t, 1f), 0f, -5f))
        .AnimateRotation(UpperArmRight, t => Euler(20f * Wave(t, 1f), 0f, 5f))
        .AnimateRotation(LowerArmLeft, _ => Euler(15f, 0f, 0f))
        .AnimateRotation(LowerArmRight, _ => Euler(15f, 0f, 0f));

    /// <summary>
    /// Over 2 seconds the 0.5 Hz tracks run one cycle and the 1 Hz tracks two. The quarter-cycle
    /// phase makes the head's roll peak as its yaw crosses zero, so the two don't move in step.
    /// </summary>
    private static AnimationClip TalkClip() => new AnimationClip(Talk, 2f)
        .AnimateRotation(OwnerModel.Head, t => Euler(6f * Wave(t, 1f), 8f * Wave(t, 0.5f), 4f * Wave(t, 0.5f, 0.25f)))
        .AnimateRotation(UpperArmRight, t => Euler(35f + 8f * Wave(t, 1f), 0f, 10f))
        .AnimateRotation(LowerArmRight, t => Euler(60f + 20f * Wave(t, 1f), 0f, 0f))
        .AnimateRotation(UpperArmLeft, _ => Euler(0f, 0f, -6f));

    /// <summary>
    /// A hip pitch of 90 degrees lays her on her back, head towards +Z and feet towards −Z; spine
    /// and legs follow because they hang from the hips. The position track replaces the standing
    /// height with 0.62.
    /// </summary>
    private static AnimationClip SleepClip() => new AnimationClip(Sleep, 4f)
        .AnimatePosition(OwnerModel.Hips, _ => new Vector3(0f, 0.62f, 0.35f))
        .AnimateRotation(OwnerModel.Hips, _ => Euler(90f, 0f, 0f))
        .AnimateRotation(OwnerModel.Spine, t => Euler(1.5f * Wave(t, 0.25f), 0f, 0f))
        .AnimateRotation(OwnerModel.Head, _ => Euler(0f, 20f, 0f))
        .AnimateRotation(UpperArmLeft, _ => Euler(0f, 0f, -12f))
        .AnimateRotation(UpperArmRight, _ => Euler(30f, 0f, 20f))
        .AnimateRotation(LowerArmRight, _ => Euler(70f, 0f, 0f));

    /// <summary>
    /// Multiplying a rise by one minus a fall makes each joint climb, hold and return to zero by
    /// 2.5 seconds, so this non-looping clip ends in the rest pose. The arms pass 82.5 degrees,
    /// half their reach, at t = 0.65 and hold 165 from 1.1 to 1.7.
    /// </summary>
    private static AnimationClip WakeStretchClip() => new AnimationClip(WakeStretch, 2.5f, isLooping: false)
        .AnimateRotation(OwnerModel.Spine, t => Euler(8f * Ramp(t, 0.3f, 1.2f) * (1f - Ramp(t, 1.8f, 2.5f)), 0f, 0f))
        .AnimateRotation(OwnerModel.Head, t => Euler(15f * Ramp(t, 0.3f, 1.2f) * (1f - Ramp(t, 1.8f, 2.5f)), 0f, 0f))
        .AnimateRotation(UpperArmLeft, t => Euler(0f, 0f, -165f * Ramp(t, 0.2f, 1.1f) * (1f - Ramp(t, 1.7f, 2.5f))))
        .AnimateRotation(UpperArmRight, t => Euler(0f, 0f, 165f * Ramp(t, 0.2f, 1.1f) * (1f - Ramp(t, 1.7f, 2.5f))));

    private static AnimationClip SearchClip() => new AnimationClip(Search, 2.4f)
        .AnimateRotation(OwnerModel.Spine, _ => Euler(-35f, 0f, 0f))
        .AnimateRotation(OwnerModel.Head, t => Euler(-10f, 35f * Wave(t, 1f / 2.4f), 0f))
        .AnimateRotation(UpperArmRight, t => Euler(45f + 10f * Wave(t, 1f / 1.2f), 0f, 15f * Wave(t, 1f / 2.4f)))
        .AnimateRotation(UpperArmLeft, _ => Euler(20f, 0f, -10f))
        .AnimateRotation(UpperLegLeft, _ => Euler(20f, 0f, 0f))
        .AnimateRotation(UpperLegRight, _ => Euler(20f, 0f, 0f))
        .AnimateRotation(LowerLegLeft, _ => Euler(-25f, 0f, 0f))
        .AnimateRotation(LowerLegRight, _ => Euler(-25f, 0f, 0f));

    /// <summary>Seated with her thighs level and her hands in her lap; the head still talks.</summary>
    private static AnimationClip SitClip() => new AnimationClip(Sit, 2f)
        .AnimatePosition(OwnerModel.Hips, _ => new Vector3(0f, SeatedHipHeight, 0f))
        .AnimateRotation(OwnerModel.Head, t => Euler(4f * Wave(t, 0.5f), 10f * Wave(t, 0.5f, 0.25f), 0f))
        .AnimateRotation(UpperLegLeft, _ => Euler(88f, 0f, 0f))
        .AnimateRotation(UpperLegRight, _ => Euler(88f, 0f, 0f))
        .AnimateRotation(LowerLegLeft, _ => Euler(-88f, 0f, 0f))
        .AnimateRotation(LowerLegRight, _ => Euler(-88f, 0f, 0f))
        .AnimateRotation(UpperArmLeft, _ => Euler(25f, 0f, -8f))
        .AnimateRotation(UpperArmRight, t => Euler(25f + 10f * Wave(t, 0.5f), 0f, 8f))
        .AnimateRotation(LowerArmLeft, _ => Euler(45f, 0f, 0f))
        .AnimateRotation(LowerArmRight, _ => Euler(45f, 0f, 0f));

    /// <summary>
    /// Relaxed returns the clip it was given, so the scale track can be chained on; it takes the
    /// robe from the model's 0.001 to full size.
    /// </summary>
    private static AnimationClip BathRobeClip() => Relaxed(new AnimationClip(BathRobe, 3f))
        .AnimateScale(OwnerModel.Robe, _ => Vector3.One);

    /// <summary>
    /// Builds new clips on each call. With this index initialiser a repeated key would silently
    /// replace the earlier entry instead of throwing. Many tracks swing about an offset: Flap rolls
    /// the arms between 60 and 100 degrees, and Eat bends the forearm between 100 and 130.
    /// </summary>
    private static Dictionary<Actions, AnimationClip> ActionClips() => new()
    {
        [Actions.None] = Relaxed(new AnimationClip("Standing", 3f)),
        [Actions.FreeFall] = new AnimationClip("Flail", 0.6f)
            .AnimateRotation(UpperArmLeft, t => Euler(0f, 0f, -140f - 25f * Wave(t, 1.7f)))
            .AnimateRotation(UpperArmRight, t => Euler(0f, 0f, 140f + 25f * Wave(t, 1.7f)))
            .AnimateRotation(UpperLegLeft, t => Euler(30f * Wave(t, 1.7f), 0f, 0f))
            .AnimateRotation(UpperLegRight, t => Euler(-30f * Wave(t, 1.7f), 0f, 0f)),
        [Actions.FlyingIdle] = new AnimationClip("Flap", 1.2f)
            .AnimateRotation(UpperArmLeft, t => Euler(0f, 0f, -80f - 20f * Wave(t, 1f / 1.2f)))
            .AnimateRotation(UpperArmRight, t => Euler(0f, 0f, 80f + 20f * Wave(t, 1f / 1.2f)))
            .AnimateRotation(OwnerModel.Head, t => Euler(5f * Wave(t, 1f / 1.2f), 0f, 0f)),
        [Actions.Eating] = new AnimationClip("Eat", 1.5f)
            .AnimateRotation(UpperArmRight, t => Euler(40f + 10f * Wave(t, 1f / 1.5f), 0f, 12f))
            .AnimateRotation(LowerArmRight, t => Euler(115f + 15f * Wave(t, 1f / 1.5f), 0f, 0f))
            .AnimateRotation(OwnerModel.Head, t => Euler(-4f + 4f * Wave(t, 1f / 1.5f), 0f, 0f)),
        [Actions.Shout] = new AnimationClip("Call", 1f)
            .AnimateRotation(OwnerModel.Spine, t => Euler(-10f - 4f * Wave(t, 1f), 0f, 0f))
            .AnimateRotation(OwnerModel.Head, _ => Euler(10f, 0f, 0f))
            .AnimateRotation(UpperArmLeft, _ => Euler(60f, 0f, -25f))
            .AnimateRotation(UpperArmRight, _ => Euler(60f, 0f, 25f))
            .AnimateRotation(LowerArmLeft, _ => Euler(100f, 0f, 0f))
            .AnimateRotation(LowerArmRight, _ => Euler(100f, 0f, 0f)),
    };
}
