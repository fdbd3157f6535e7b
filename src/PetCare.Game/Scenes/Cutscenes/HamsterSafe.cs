/*
 * Times the hamster's meal, its turn and the camera cuts on one nine-second take, which Build
 * registers in the context's cutscene book and returns without playing.
 */
using System.Numerics;
using PetCare.Game.Scenes.Activities;
using PetCare.Game.Scenes.House;
using PetCare.Game.Story;
using PetCare.Platform.Core;

namespace PetCare.Game.Scenes.Cutscenes;

/// <summary>Back in its run, the hamster nibbles its food in relief, then turns to the parrot that brought it home.</summary>
public static class HamsterSafe
{
    public const double Seconds = 9;

    public static readonly Vector3 InRun = HouseLayout.Hutch + new Vector3(0f, 0f, 0.95f);
    public static readonly Vector3 Parrot = InRun + new Vector3(-1.1f, 0f, 0.9f);

    public static CutsceneTake Build(ActivityContext context, Transform parent)
    {
        var hamster = context.Cast.Hamster;
        var take = CutsceneKit.Begin(context, Cutscene.HamsterSafe, Seconds, parent);

        // Two keys at the same spot hold the parrot still for the whole take, with the turn it has
        // when Build runs. Stand must precede Turn, which samples the hamster's track at 5.0 for
        // its starting heading, here 0.
        take.Move(context.Player.Root.Transform, (0, Parrot), (Seconds, Parrot))
            .Stand(hamster, 0, InRun, 0f)
            .Act(hamster, 0.8, Actions.Eating, hold: 3.6)
            .Turn(hamster, 5.0, 5.8, InRun, Parrot)
            .Look(hamster, 5.0, Seconds, context.Player.Rig.Head);

        take.Shot(0, 3.0, InRun + new Vector3(0.2f, 0.5f, 1.3f), hamster.Rig.Head, 35f)
            .Shot(3.0, 5.6, InRun + new Vector3(1.8f, 1.4f, 2.2f), hamster.Rig.Head, 45f)
            .Shot(5.6, Seconds, Parrot + new Vector3(-0.5f, 0.7f, 1.1f), hamster.Rig.Head, 45f);

        var words = StoryKit.Caption(context.Story.Canvas, "Home, sweet home...");
        // The caption goes at 4.4, just as the eating stops (0.8 + 3.6).
        take.Asset.Add(new PetCare.Platform.Timeline.ActivationTrack(words)).Span(1.2, 4.4);
        return take;
    }
}
