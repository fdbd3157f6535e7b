/*
 * Schedules the hamster's thanks, the owner's walk to the run and her check of the latch as one
 * take, registered by Build and left for the caller. It keys no position for the hamster or the
 * parrot, so both stay where they already are. The shots are framed on the spots HamsterSafe
 * defines, and moving those spots shifts this scene too.
 */
using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Scenes.Activities;
using PetCare.Game.Scenes.House;
using PetCare.Game.Story;
using PetCare.Platform.Core;

namespace PetCare.Game.Scenes.Cutscenes;

/// <summary>
/// The hamster waves its thanks and jumps for joy; the owner comes out of the kitchen, checks
/// the run's latch with her hand and smiles at the parrot.
/// </summary>
public static class HamsterThanksCharlie
{
    public const double Seconds = 11;

    public static CutsceneTake Build(ActivityContext context, Transform parent)
    {
        var hamster = context.Cast.Hamster;
        var owner = context.Cast.Owner;
        var take = CutsceneKit.Begin(context, Cutscene.HamsterThanksCharlie, Seconds, parent);
        var door = HouseLayout.KitchenGardenDoor + new Vector3(0.6f, 0f, 0f);
        var byRun = HamsterSafe.InRun + new Vector3(-1.0f, 0f, 1.4f);
        var latch = StoryKit.Spot("Run Latch", HouseLayout.Hutch + new Vector3(-0.5f, 0.4f, 1.5f), take.Parent);

        // The reach (6.4 to 8.4) lies inside the look at the latch and ends before she turns at
        // 8.6. That look must end before the one at 9.2 begins, because ending a look hands the
        // head back to its usual target.
        take.Play(hamster, 0.3, HamsterClips.WaveThanks)
            .Sound(0.4, PlaceSounds.Squeak)
            .Act(hamster, 3.2, Actions.FlyingIdle, hold: 1.6)
            .Stand(owner, 0, door, CutsceneKit.Heading(byRun - door))
            .Walk(owner, 1.0, 6.0, door, byRun)
            .Look(owner, 6.0, 9.0, latch)
            .Reach(owner, 6.4, 8.4, latch)
            .Turn(owner, 8.6, 9.2, byRun, HamsterSafe.Parrot)
            .Look(owner, 9.2, Seconds, context.Player.Rig.Head)
            .Play(owner, 9.2, OwnerClips.Talk);

        take.Shot(0, 3.0, HamsterSafe.InRun + new Vector3(0.3f, 0.45f, 1.2f), hamster.Rig.Head, 38f)
            .Shot(3.0, 6.2, HamsterSafe.Parrot + new Vector3(1.6f, 1.6f, 2.4f), owner.Rig.Head, 50f)
            .Shot(6.2, 9.0, latch.Position + new Vector3(-0.6f, 0.6f, 1.1f), latch, 45f)
            .Shot(9.0, Seconds, HamsterSafe.Parrot + new Vector3(0.4f, 0.8f, 1.3f), owner.Rig.Head, 45f);

        var words = StoryKit.Caption(context.Story.Canvas, "Well done, Charlie! I'll fix that latch.");
        take.Asset.Add(new PetCare.Platform.Timeline.ActivationTrack(words)).Span(9.2, 10.9);
        return take;
    }
}
