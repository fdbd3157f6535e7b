using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Scenes.Activities;
using PetCare.Game.Scenes.House;
using PetCare.Game.Story;
using PetCare.Platform.Core;

namespace PetCare.Game.Scenes.Cutscenes;

/// <summary>
/// By the sofa the owner lifts her hand to look at it: her ring is gone. She searches the floor,
/// calls out, and walks round the coffee table still looking, her eyes on the sofa.
/// </summary>
public static class OwnerFindingHerRing
{
    public const double Seconds = 12;

    public static readonly Vector3 Start = HouseLayout.CoffeeTable + new Vector3(0.55f, 0f, -1.25f);

    /// <summary>Where she waits for the ring afterwards, by the TV end of the table.</summary>
    public static readonly Vector3 Waits = HouseLayout.CoffeeTable + new Vector3(-0.8f, 0f, -0.7f);

    public static CutsceneTake Build(ActivityContext context, Transform parent)
    {
        var owner = context.Cast.Owner;
        var take = CutsceneKit.Begin(context, Cutscene.OwnerFindingHerRing, Seconds, parent);
        var sofa = StoryKit.Spot("Sofa Seat", HouseLayout.SofaCushion, take.Parent);
        var handUp = StoryKit.Spot("Hand Raised", Start + new Vector3(-0.3f, 1.35f, 0.15f), take.Parent);

        take.Stand(owner, 0, Start, 270f)
            .Reach(owner, 0.4, 3.4, handUp)
            .Look(owner, 0.6, 3.6, handUp)
            .Play(owner, 3.8, OwnerClips.Search)
            .Act(owner, 5.6, Actions.Shout, hold: 1.6)
            .Play(owner, 7.4, CastAnimator.Locomotion)
            .Walk(owner, 7.6, 10.0, Start, Waits)
            .Turn(owner, 10.0, 10.6, Waits, HouseLayout.SofaCushion)
            .Look(owner, 10.0, Seconds, sofa)
            .Play(owner, 10.6, OwnerClips.Search);

        take.Shot(0, 3.8, Start + new Vector3(-1.3f, 1.5f, 1.2f), owner.Rig.Head, 40f)
            .Shot(3.8, 7.6, Start + new Vector3(-0.8f, 0.9f, -0.1f), owner.Rig.Head, 45f)
            .Shot(7.6, Seconds, HouseLayout.FrontDoor + new Vector3(-0.7f, 1.9f, -0.6f), owner.Rig.Head, 55f);

        var words = StoryKit.Caption(context.Story.Canvas, "My ring! It was on my finger this morning...");
        take.Asset.Add(new PetCare.Platform.Timeline.ActivationTrack(words)).Span(1.6, 7.2);
        return take;
    }
}
