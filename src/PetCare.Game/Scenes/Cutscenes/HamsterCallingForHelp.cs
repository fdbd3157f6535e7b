using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Scenes.Activities;
using PetCare.Game.Scenes.House;
using PetCare.Game.Story;
using PetCare.Platform.Core;

namespace PetCare.Game.Scenes.Cutscenes;

/// <summary>
/// The hutch's run stands empty; out on the east lawn the hamster stands up and calls for help,
/// then scurries off in a panic while the parrot watches from the kitchen door.
/// </summary>
public static class HamsterCallingForHelp
{
    public const double Seconds = 11;

    public static readonly Vector3 Parrot = HouseLayout.KitchenGardenDoor + new Vector3(0.9f, 0f, 0f);
    public static readonly Vector3 Calling = HouseLayout.HamsterRun[0];

    /// <summary>Where the scurry ends and the chase begins.</summary>
    public static readonly Vector3 Fled = Calling + new Vector3(1.4f, 0f, -0.5f);

    public static CutsceneTake Build(ActivityContext context, Transform parent)
    {
        var hamster = context.Cast.Hamster;
        var take = CutsceneKit.Begin(context, Cutscene.HamsterCallingForHelp, Seconds, parent);
        var run = StoryKit.Spot("Empty Run", HouseLayout.Hutch + new Vector3(0f, 0.3f, 0.95f), take.Parent);

        take.Stand(hamster, 0, Calling, CutsceneKit.Heading(Parrot - Calling))
            .Play(hamster, 3.4, HamsterClips.CallForHelp)
            .Act(hamster, 5.2, Actions.Shout, hold: 1.8)
            .Sound(3.5, PlaceSounds.Squeak)
            .Sound(5.2, PlaceSounds.Squeak)
            .Look(hamster, 3.4, 7.5, context.Player.Rig.Head)
            .Play(hamster, 7.6, CastAnimator.Locomotion)
            .Walk(hamster, 8.0, 10.6, Calling, Fled);

        take.Shot(0, 3.4, HouseLayout.Hutch + new Vector3(1.8f, 1.3f, 2.8f), run, 40f)
            .Shot(3.4, 7.6, Calling + new Vector3(-0.9f, 0.45f, 0.9f), hamster.Rig.Head, 40f)
            .Shot(7.6, Seconds, Parrot + new Vector3(-0.6f, 1.2f, 1.4f), hamster.Rig.Head, 50f);

        var words = StoryKit.Caption(context.Story.Canvas, "Help! Help! I got out, and now I can't find my way home!");
        take.Asset.Add(new PetCare.Platform.Timeline.ActivationTrack(words)).Span(3.8, 7.4);
        return take;
    }
}
