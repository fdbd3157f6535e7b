using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Scenes.Activities;
using PetCare.Game.Scenes.House;
using PetCare.Game.Story;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;

namespace PetCare.Game.Scenes.Cutscenes;

/// <summary>
/// The evening before, lights low: the owner bids the parrot good night in the living room,
/// yawns, walks through to the bedroom and lies down; the lamp goes out.
/// </summary>
public static class OwnerNightConversation
{
    public const double Seconds = 14;

    /// <summary>Where the parrot spends the evening, and where the owner stands to say good night.</summary>
    public static readonly Vector3 Parrot = HouseLayout.LivingBedroomDoor + new Vector3(-0.7f, 0f, 1.9f);
    public static readonly Vector3 Owner = HouseLayout.LivingBedroomDoor + new Vector3(-0.7f, 0f, 1.0f);

    public static readonly Color Evening = new(0.22f, 0.22f, 0.36f);
    public static readonly Color Dark = new(0.1f, 0.1f, 0.2f);

    public static CutsceneTake Build(ActivityContext context, Transform parent)
    {
        var owner = context.Cast.Owner;
        var take = CutsceneKit.Begin(context, Cutscene.OwnerNightConversation, Seconds, parent);
        var parrotHead = context.Player.Rig.Head;
        var door = HouseLayout.LivingBedroomDoor + new Vector3(0f, 0f, 0.3f);
        var bedside = Bedside.Standing;

        take.Stand(owner, 0, Owner, CutsceneKit.Heading(Parrot - Owner))
            .Play(owner, 0.2, OwnerClips.Talk)
            .Look(owner, 0, 4.5, parrotHead)
            .Act(owner, 2.8, Actions.FlyingIdle, hold: 1.2)
            .Walk(owner, 4.6, 6.4, Owner, door)
            .Walk(owner, 6.4, 9.2, door, bedside)
            .Stand(owner, 9.6, Bedside.Lying, Bedside.LyingHeading)
            .Play(owner, 9.6, OwnerClips.Sleep);

        take.Shot(0, 4.5, Owner + new Vector3(1.4f, 1.6f, 2.2f), owner.Rig.Head, 40f)
            .Shot(4.5, 9.4, HouseLayout.Bed + new Vector3(2.8f, 1.9f, -0.4f), owner.Rig.Head, 55f)
            .Shot(9.4, Seconds, Bedside.Lying + new Vector3(1.6f, 1.4f, 0.9f), owner.Rig.Head, 45f);

        var words = StoryKit.Caption(context.Story.Canvas, "Good night, Charlie. Sleep tight!");
        take.Asset.Add(new PetCare.Platform.Timeline.ActivationTrack(words)).Span(0.6, 4.2);
        var lights = take.Asset.Add(new LightingTrack().Span(0, 11, Evening, 0.25f).Span(11, Seconds, Dark, 0.05f));
        take.Then(lights.Restore);
        take.Sound(11, SoundBank.ButtonClick);
        return take;
    }
}
