using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Scenes.Activities;
using PetCare.Game.Story;
using PetCare.Platform.Core;
using PetCare.Platform.Timeline;

namespace PetCare.Game.Scenes.Cutscenes;

/// <summary>
/// The owner takes her ring from the parrot's beak, slips it back on and admires it, then throws
/// up her arms for joy and thanks the parrot.
/// </summary>
public static class RingBackToOwner
{
    public const double Seconds = 11;

    /// <summary>Before her, clear of the coffee table: a parrot put down under its top is thrown out of the house by the contact.</summary>
    public static readonly Vector3 Parrot = OwnerFindingHerRing.Waits + new Vector3(0.7f, 0f, -0.15f);

    public static CutsceneTake Build(ActivityContext context, Transform parent)
    {
        var owner = context.Cast.Owner;
        var take = CutsceneKit.Begin(context, Cutscene.RingBackToOwner, Seconds, parent);
        var beak = context.Player.Holder;
        var hand = owner.Rig.RightArm!.Hand;
        var ring = new GameObject("Ring On Her Hand", hand);
        ring.Transform.LocalPosition = new Vector3(0f, -0.06f, 0f);
        OwnersThings.Ring.Model(ring.Transform);
        ring.SetActive(false);
        var admire = StoryKit.Spot("Admired Hand", OwnerFindingHerRing.Waits + new Vector3(0.25f, 1.3f, 0.1f), take.Parent);

        take.Move(context.Player.Root.Transform, (0, Parrot), (Seconds, Parrot))
            .Stand(owner, 0, OwnerFindingHerRing.Waits, CutsceneKit.Heading(Parrot - OwnerFindingHerRing.Waits))
            .Look(owner, 0, 3.2, context.Player.Rig.Head)
            .Reach(owner, 0.4, 2.4, beak)
            .Reach(owner, 3.2, 6.6, admire)
            .Look(owner, 3.2, 6.8, hand)
            .Act(owner, 7.2, PetCare.Game.Story.Actions.FlyingIdle, hold: 1.6)
            .Sound(7.2, PlaceSounds.Chime)
            .Look(owner, 8.8, Seconds, context.Player.Rig.Head)
            .Play(owner, 9.0, PetCare.Game.Art.OwnerClips.Talk);
        take.Asset.Add(new ActivationTrack(ring)).Span(2.2, Seconds);

        take.Shot(0, 3.2, Parrot + new Vector3(0.9f, 0.9f, 0.9f), owner.Rig.Head, 45f)
            .Shot(3.2, 7.0, OwnerFindingHerRing.Waits + new Vector3(0.9f, 1.5f, 0.6f), admire, 35f)
            .Shot(7.0, Seconds, Parrot + new Vector3(1.4f, 1.5f, 1.8f), owner.Rig.Head, 50f);

        var thanks = StoryKit.Caption(context.Story.Canvas, "My ring! Oh, Charlie, you found it! Thank you, sweetie!");
        take.Asset.Add(new ActivationTrack(thanks)).Span(0.8, 3.2).Span(8.8, 10.9);
        return take;
    }
}
