/*
 * Lays the owner's waking, her search at the dresser and her return to the parrot along one
 * fifteen-second take, with a warm light over the opening. Build keys her moves in time order on a
 * single track, so each walk starts from the spot where the last key left her. The take comes back
 * registered but not yet playing.
 */
using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Scenes.Activities;
using PetCare.Game.Scenes.House;
using PetCare.Game.Story;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;

namespace PetCare.Game.Scenes.Cutscenes;

/// <summary>
/// Morning light: the owner wakes, stretches, gets up and reaches for her glasses on the
/// dresser; they are not there, nor anything else she looks for. She turns to the parrot.
/// </summary>
public static class OwnerWakeUpFromSleep
{
    public const double Seconds = 15;

    /// <summary>The parrot has come in to wake her; she ends up facing it.</summary>
    public static readonly Vector3 Parrot = Bedside.Standing + new Vector3(0.8f, 0f, 0.9f);
    /// <summary>
    /// From here the parrot lies at (0.8, 0, 0.7), so the closing turn ends at a heading of about
    /// -131 degrees, where 0 faces −Z.
    /// </summary>
    public static readonly Vector3 Owner = Bedside.Standing + new Vector3(0f, 0f, 0.2f);

    public static readonly Color Sunrise = new(0.52f, 0.44f, 0.38f);

    public static CutsceneTake Build(ActivityContext context, Transform parent)
    {
        var owner = context.Cast.Owner;
        var take = CutsceneKit.Begin(context, Cutscene.OwnerWakeUpFromSleep, Seconds, parent);
        var dresser = HouseLayout.Dresser + new Vector3(0.75f, 0f, 0f);
        var dresserTop = StoryKit.Spot("Dresser Top", HouseLayout.Dresser + new Vector3(0.1f, HouseLayout.DresserHeight + 0.05f, 0f), take.Parent);

        // The walk to Owner has to be added before the turn, which samples the track at 13.6 to
        // start from the walk's facing. Both put a key at that moment, and they agree on place and
        // heading.
        take.Move(context.Player.Root.Transform, (0, Parrot), (Seconds, Parrot))
            .Stand(owner, 0, Bedside.Lying, Bedside.LyingHeading)
            .Play(owner, 0, OwnerClips.Sleep)
            .Stand(owner, 2.6, Bedside.Standing, CutsceneKit.Heading(Parrot - Bedside.Standing))
            .Play(owner, 2.6, OwnerClips.WakeStretch)
            .Walk(owner, 5.2, 7.2, Bedside.Standing, dresser)
            .Look(owner, 7.2, 10.2, dresserTop)
            .Reach(owner, 7.4, 9.2, dresserTop)
            .Play(owner, 9.2, OwnerClips.Search)
            .Act(owner, 10.2, Actions.Shout, hold: 1.6)
            .Walk(owner, 12.0, 13.6, dresser, Owner)
            .Turn(owner, 13.6, 14.2, Owner, Parrot)
            .Look(owner, 13.6, Seconds, context.Player.Rig.Head);

        // Each shot starts when the previous one ends, leaving no gap. The cut at 4.6 comes before
        // her first step at 5.2.
        take.Shot(0, 4.6, Bedside.Lying + new Vector3(1.5f, 1.3f, 1.1f), owner.Rig.Head, 42f)
            .Shot(4.6, 9.0, HouseLayout.LivingBedroomDoor + new Vector3(-0.3f, 1.9f, -0.5f), owner.Rig.Head, 55f)
            .Shot(9.0, 12.0, dresser + new Vector3(1.1f, 1.4f, -0.3f), owner.Rig.Head, 38f)
            .Shot(12.0, Seconds, Parrot + new Vector3(0.5f, 0.8f, 1.2f), owner.Rig.Head, 50f);

        var words = StoryKit.Caption(context.Story.Canvas, "My glasses? My slipper?! Where has everything gone?");
        take.Asset.Add(new PetCare.Platform.Timeline.ActivationTrack(words)).Span(9.4, 12.4);
        var lights = take.Asset.Add(new LightingTrack().Span(0, 5, Sunrise, 0.9f));
        // Then also runs on a skip, so the lighting is restored however the take ends.
        take.Then(lights.Restore);
        return take;
    }
}
