/*
 * Builds the take as one timeline in seconds: moves, clips and sounds first, then the camera shots
 * over them. The ball's arrival, the bump, the cat's jump and the last cut are all timed from the
 * same hit moment.
 */
using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Player;
using PetCare.Game.Scenes.Activities;
using PetCare.Game.Story;
using PetCare.Platform.Core;

namespace PetCare.Game.Scenes.Cutscenes;

/// <summary>
/// The parrot plays with its ball on the living-room floor; one peck too hard and the ball rolls
/// across the rug into the sleeping cat, who jumps awake and hisses at the parrot.
/// </summary>
public static class BallHitsCat
{
    public const double Seconds = 11;
    /// <summary>
    /// Moving this shifts the impact, but the ball still sets off at 3.2 and the hiss stays at 7.6.
    /// </summary>
    private const double Hit = 5.2;

    public static CutsceneTake Build(ActivityContext context, Transform parent, Transform ball)
    {
        var cat = context.Cast.Cat;
        var parrot = context.Player;
        var take = CutsceneKit.Begin(context, Cutscene.BallHitsCat, Seconds, parent);
        var from = Ouch.BallStart + new Vector3(0f, 0.12f, 0f);
        // Stops 0.35 short of the cat's spot on the ball's side, so the ball meets its body, not
        // its centre.
        var to = Ouch.CatNap + Vector3.Normalize(Ouch.BallStart - Ouch.CatNap) * 0.35f + new Vector3(0f, 0.12f, 0f);

        // The ball rests until 3.2, rolls for two seconds, then bounces back 15% of its path by
        // 6.0.
        take.Stand(cat, 0, Ouch.CatNap, CutsceneKit.Heading(Ouch.ParrotAt - Ouch.CatNap))
            .Act(cat, 0, Actions.FreeFall, hold: Hit)
            .At(1.4, () => parrot.Animator.SetTrigger(ParrotAnimator.Pick))
            .At(3.0, () => parrot.Animator.SetTrigger(ParrotAnimator.Pick))
            .Move(ball, (0, from), (3.2, from), (Hit, to), (Hit + 0.8, to + (from - to) * 0.15f))
            .Play(cat, Hit + 0.05, CatClips.HitByBall)
            .Act(cat, 7.6, Actions.Shout, hold: 2.0)
            .Look(cat, 6.8, Seconds, parrot.Rig.Head)
            .Sound(Hit, PlaceSounds.Bump)
            .Sound(7.6, PlaceSounds.Hiss);

        var middle = (Ouch.ParrotAt + Ouch.CatNap) * 0.5f;
        // Each shot starts as the last ends, at 3.3 and 5.8, leaving no gap up to the end.
        take.Shot(0, 3.3, middle + new Vector3(0.2f, 1.4f, 1.3f), parrot.CameraTarget, 45f)
            .Shot(3.3, Hit + 0.6, Ouch.CatNap + new Vector3(0.9f, 0.35f, 0.9f), ball, 40f)
            .Shot(Hit + 0.6, Seconds, Ouch.CatNap + new Vector3(-0.3f, 0.45f, 1.1f), cat.Rig.Head, 38f);
        return take;
    }
}
