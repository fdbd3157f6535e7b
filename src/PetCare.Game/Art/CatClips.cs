/*
 * Defines the cat's motion as clips whose curves compute a pose from the time, and hands them to
 * CastAnimator to become a controller. Idle and Walk form the locomotion blend, ActionClips
 * supplies the poses chosen by action, and the swipe, hit and sulk are story moves played by name.
 * Curves address parts through the path constants of CatModel and are shaped by ModelKit's Euler,
 * Wave and Ramp. Positions are absolute, so body curves start from BodyRest.
 */
using System.Numerics;
using PetCare.Game.Story;
using PetCare.Platform.Animation;
using static PetCare.Game.Art.ModelKit;

namespace PetCare.Game.Art;

/// <summary>The cat's clips: legs swing about X (forward is a positive pitch), the tail sways about Z.</summary>
public static class CatClips
{
    /// <summary>
    /// These names serve as both clip and state names, because CastAnimator names a story state
    /// after its clip; cutscenes play the moves by them.
    /// </summary>
    public const string Swipe = "Swipe";
    public const string HitByBall = "HitByBall";
    public const string Sulk = "Sulk";

    /// <summary>The sound the "Meow" clip asks its model's sound table for.</summary>
    public const string MeowSound = "Meow";

    /// <summary>
    /// A position curve replaces the part's position, so without this rest height the body would
    /// drop to the model's origin.
    /// </summary>
    private static readonly Vector3 BodyRest = new(0f, CatModel.BodyHeight, 0f);

    /// <summary>
    /// An action with no entry in ActionClips falls back to the idle clip. Swipe and hit do not
    /// loop, so they return to locomotion by themselves, while the sulk holds until something else
    /// is played.
    /// </summary>
    public static AnimatorController Controller() => CastAnimator.Create("Cat", Idle(), Walk(), ActionClips(), SwipeClip(), HitClip(), SulkClip());

    /// <summary>
    /// Rates are matched to the 3 s length: 1/3 gives one full cycle and 2/3 gives two. The head's
    /// turn at 1/6 covers half a cycle, leaving and returning to the middle on one side.
    /// </summary>
    public static AnimationClip Idle() => new AnimationClip("Idle", 3f)
        .AnimateRotation(CatModel.Tail, t => Euler(10f, 0f, 18f * Wave(t, 1f / 3f)))
        .AnimateRotation(CatModel.Head, t => Euler(3f * Wave(t, 1f / 3f), 12f * Wave(t, 1f / 6f), 0f))
        .AnimatePosition(CatModel.Body, t => BodyRest + new Vector3(0f, 0.003f * Wave(t, 2f / 3f), 0f));

    /// <summary>
    /// A rate of 1.25 over 0.8 s is exactly one stride, so the loop closes. Diagonal legs share a
    /// sign and the pairs oppose each other; the absolute value lifts the body twice per stride,
    /// once for each pair.
    /// </summary>
    public static AnimationClip Walk() => new AnimationClip("Walk", 0.8f)
        .AnimateRotation(CatModel.FrontLeft, t => Euler(25f * Wave(t, 1.25f), 0f, 0f))
        .AnimateRotation(CatModel.BackRight, t => Euler(25f * Wave(t, 1.25f), 0f, 0f))
        .AnimateRotation(CatModel.FrontRight, t => Euler(-25f * Wave(t, 1.25f), 0f, 0f))
        .AnimateRotation(CatModel.BackLeft, t => Euler(-25f * Wave(t, 1.25f), 0f, 0f))
        .AnimateRotation(CatModel.Tail, t => Euler(20f, 0f, 8f * Wave(t, 1.25f)))
        .AnimatePosition(CatModel.Body, t => BodyRest + new Vector3(0f, 0.008f * MathF.Abs(Wave(t, 1.25f)), 0f));

    /// <summary>
    /// A rising ramp times one minus a later ramp makes a rise, a hold and a fall: the paw reaches
    /// 110 degrees by 0.25 s, holds until 0.35 s and is down by 0.6 s. Its sideways roll stays to
    /// the end, where the fade to locomotion removes it.
    /// </summary>
    private static AnimationClip SwipeClip() => new AnimationClip(Swipe, 0.7f, isLooping: false)
        .AnimateRotation(CatModel.Body, t => Euler(12f * Ramp(t, 0f, 0.2f) * (1f - Ramp(t, 0.45f, 0.7f)), 0f, 0f))
        .AnimateRotation(CatModel.FrontRight, t => Euler(110f * Ramp(t, 0.05f, 0.25f) * (1f - Ramp(t, 0.35f, 0.6f)), 0f, -20f * Ramp(t, 0.2f, 0.35f)))
        .AnimateRotation(CatModel.Head, _ => Euler(-8f, 10f, 0f));

    /// <summary>
    /// The recoil is at full strength from the first moment and then eases out. The clamps stop
    /// each sine after half a wave, so the sideways push peaks at 0.2 s and is over by 0.4 s
    /// instead of swinging back.
    /// </summary>
    private static AnimationClip HitClip() => new AnimationClip(HitByBall, 0.9f, isLooping: false)
        .AnimatePosition(CatModel.Body, t => BodyRest + new Vector3(0.05f * MathF.Sin(MathF.PI * Math.Clamp(t / 0.4f, 0f, 1f)), 0.04f * MathF.Sin(MathF.PI * Math.Clamp(t / 0.3f, 0f, 1f)), 0f))
        .AnimateRotation(CatModel.Body, t => Euler(0f, 0f, -18f * (1f - Ramp(t, 0.2f, 0.9f))))
        .AnimateRotation(CatModel.Head, t => Euler(25f * (1f - Ramp(t, 0.15f, 0.8f)), 0f, 15f * Wave(t, 3f)))
        .AnimateRotation(CatModel.Tail, _ => Euler(60f, 0f, 0f));

    /// <summary>
    /// The body sinks by 0.09 while the front legs fold forward and the back legs backward, so the
    /// cat lies down; only the head and tail keep moving.
    /// </summary>
    private static AnimationClip SulkClip() => new AnimationClip(Sulk, 3f)
        .AnimatePosition(CatModel.Body, _ => BodyRest - new Vector3(0f, 0.09f, 0f))
        .AnimateRotation(CatModel.Head, t => Euler(-20f, 25f + 3f * Wave(t, 1f / 3f), 0f))
        .AnimateRotation(CatModel.Tail, t => Euler(-70f, 0f, 30f + 10f * Wave(t, 1f / 3f)))
        .AnimateRotation(CatModel.FrontLeft, _ => Euler(80f, 0f, 0f))
        .AnimateRotation(CatModel.FrontRight, _ => Euler(80f, 0f, 0f))
        .AnimateRotation(CatModel.BackLeft, _ => Euler(-80f, 0f, 0f))
        .AnimateRotation(CatModel.BackRight, _ => Euler(-80f, 0f, 0f));

    /// <summary>
    /// The key selects the state, and the clip's own name does not: "Meow" plays in the state
    /// called Shout. Its event fires 0.1 s in, as the head goes up. The pounce's 0.625 rate over
    /// 0.8 s is half a wave, one smooth rise and fall per loop.
    /// </summary>
    private static Dictionary<Actions, AnimationClip> ActionClips() => new()
    {
        [Actions.None] = Idle(),
        [Actions.FreeFall] = new AnimationClip("Sprawl", 0.5f)
            .AnimateRotation(CatModel.FrontLeft, t => Euler(60f, 0f, -30f + 10f * Wave(t, 2f)))
            .AnimateRotation(CatModel.FrontRight, t => Euler(60f, 0f, 30f - 10f * Wave(t, 2f)))
            .AnimateRotation(CatModel.BackLeft, _ => Euler(-60f, 0f, -30f))
            .AnimateRotation(CatModel.BackRight, _ => Euler(-60f, 0f, 30f)),
        [Actions.FlyingIdle] = new AnimationClip("Pounce", 0.8f)
            .AnimatePosition(CatModel.Body, t => BodyRest + new Vector3(0f, 0.06f * MathF.Abs(Wave(t, 0.625f)), 0f))
            .AnimateRotation(CatModel.FrontLeft, _ => Euler(50f, 0f, 0f))
            .AnimateRotation(CatModel.FrontRight, _ => Euler(50f, 0f, 0f)),
        [Actions.Eating] = new AnimationClip("Nibble", 1f)
            .AnimateRotation(CatModel.Head, t => Euler(-35f + 8f * Wave(t, 2f), 0f, 0f))
            .AnimateRotation(CatModel.Tail, t => Euler(10f, 0f, 12f * Wave(t, 0.5f))),
        [Actions.Shout] = new AnimationClip("Meow", 1f)
            .AnimateRotation(CatModel.Head, t => Euler(25f + 6f * Wave(t, 2f), 0f, 0f))
            .AnimateRotation(CatModel.Tail, _ => Euler(-10f, 0f, 0f))
            .AddEvent(0.1f, "PlaySound", MeowSound),
    };
}
