/*
 * Makes the hamster's animation clips as functions of time and hands them to CastAnimator for one
 * controller: idle, run, a table of clips by action, and two extra clips for calling and thanking.
 * The tracks address pivots by HamsterModel's names, so the clips fit only a rig built with those
 * names. Where a clip uses Wave, the rate times the clip's length comes to about a whole number,
 * such as 2.5 × 0.8 = 2, so the motion ends where it began; change the two together.
 */
using System.Numerics;
using PetCare.Game.Story;
using PetCare.Platform.Animation;
using static PetCare.Game.Art.ModelKit;

namespace PetCare.Game.Art;

/// <summary>The hamster's clips; standing up is a positive pitch of the body, paws wave about Z.</summary>
public static class HamsterClips
{
    public const string CallForHelp = "CallForHelp";
    public const string WaveThanks = "WaveThanks";

    /// <summary>
    /// Position tracks give the whole local position, not an offset, so they start from the height
    /// at which HamsterModel.Build puts the body.
    /// </summary>
    private static readonly Vector3 BodyRest = new(0f, HamsterModel.BodyHeight, 0f);
    private static readonly Vector3 Standing = BodyRest + new Vector3(0f, 0.03f, 0f);

    public static AnimatorController Controller() => CastAnimator.Create("Hamster", Idle(), Run(), ActionClips(), CallClip(), ThanksClip());

    public static AnimationClip Idle() => new AnimationClip("Idle", 2f)
        .AnimateRotation(HamsterModel.Head, t => Euler(4f * Wave(t, 2f), 10f * Wave(t, 0.5f), 0f))
        .AnimateScale(HamsterModel.Body, t => new Vector3(1f, 1f + 0.03f * Wave(t, 1f), 1f));

    /// <summary>
    /// Each leg swings in step with the opposite arm. Abs keeps the bounce at or above the rest
    /// height and gives two hops for one swing of the legs.
    /// </summary>
    public static AnimationClip Run() => new AnimationClip("Run", 0.3f)
        .AnimatePosition(HamsterModel.Body, t => BodyRest + new Vector3(0f, 0.012f * MathF.Abs(Wave(t, 3.33f)), 0f))
        .AnimateRotation(HamsterModel.LegLeft, t => Euler(40f * Wave(t, 3.33f), 0f, 0f))
        .AnimateRotation(HamsterModel.LegRight, t => Euler(-40f * Wave(t, 3.33f), 0f, 0f))
        .AnimateRotation(HamsterModel.ArmLeft, t => Euler(-40f * Wave(t, 3.33f), 0f, 0f))
        .AnimateRotation(HamsterModel.ArmRight, t => Euler(40f * Wave(t, 3.33f), 0f, 0f));

    private static AnimationClip CallClip() => StandUp(new AnimationClip(CallForHelp, 0.8f))
        .AnimateRotation(HamsterModel.ArmLeft, t => Euler(0f, 0f, -150f - 25f * Wave(t, 2.5f)))
        .AnimateRotation(HamsterModel.ArmRight, t => Euler(0f, 0f, 150f + 25f * Wave(t, 2.5f, 0.5f)))
        .AnimateRotation(HamsterModel.Head, t => Euler(-20f, 15f * Wave(t, 1.25f), 0f));

    private static AnimationClip ThanksClip() => StandUp(new AnimationClip(WaveThanks, 1f))
        .AnimateRotation(HamsterModel.ArmRight, t => Euler(0f, 0f, 140f + 30f * Wave(t, 2f)))
        .AnimateRotation(HamsterModel.ArmLeft, _ => Euler(30f, 0f, 0f))
        .AnimateRotation(HamsterModel.Head, t => Euler(-10f, 0f, 8f * Wave(t, 1f)));

    /// <summary>
    /// Lifts the body from 0.085 to 0.115 while pitching it up. This uses the body's position and
    /// rotation tracks, so callers add only the arms and head.
    /// </summary>
    private static AnimationClip StandUp(AnimationClip clip) => clip
        .AnimatePosition(HamsterModel.Body, _ => Standing)
        .AnimateRotation(HamsterModel.Body, _ => Euler(55f, 0f, 0f));

    /// <summary>
    /// Tumble and Glide move just the arms and leave the body's pose alone. Shout gets its own copy
    /// of the call clip that Controller also passes separately.
    /// </summary>
    private static Dictionary<Actions, AnimationClip> ActionClips() => new()
    {
        [Actions.None] = Idle(),
        [Actions.FreeFall] = new AnimationClip("Tumble", 0.5f)
            .AnimateRotation(HamsterModel.ArmLeft, t => Euler(0f, 0f, -90f + 20f * Wave(t, 2f)))
            .AnimateRotation(HamsterModel.ArmRight, t => Euler(0f, 0f, 90f - 20f * Wave(t, 2f))),
        [Actions.FlyingIdle] = new AnimationClip("Glide", 1f)
            .AnimateRotation(HamsterModel.ArmLeft, _ => Euler(0f, 0f, -80f))
            .AnimateRotation(HamsterModel.ArmRight, _ => Euler(0f, 0f, 80f)),
        [Actions.Eating] = StandUp(new AnimationClip("Munch", 0.6f))
            .AnimateRotation(HamsterModel.ArmLeft, t => Euler(70f + 10f * Wave(t, 3.33f), 0f, 20f))
            .AnimateRotation(HamsterModel.ArmRight, t => Euler(70f + 10f * Wave(t, 3.33f), 0f, -20f)),
        [Actions.Shout] = CallClip(),
    };
}
