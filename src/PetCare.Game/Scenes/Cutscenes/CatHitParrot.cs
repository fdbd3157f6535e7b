using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Scenes.Activities;
using PetCare.Game.Scenes.House;
using PetCare.Game.Story;
using PetCare.Platform.Core;

namespace PetCare.Game.Scenes.Cutscenes;

/// <summary>
/// The cat stalks over and swats: the parrot tumbles through the air and lands hard on its wing.
/// The owner runs in from the kitchen calling out, kneels by the parrot and reaches for it.
/// </summary>
public static class CatHitParrot
{
    public const double Seconds = 13;
    private const double Swat = 4.4;

    public static readonly Vector3 OwnerFrom = HouseLayout.LivingKitchenDoor + new Vector3(0.6f, 0f, 0f);
    /// <summary>Where the parrot comes down, a stride further from the cat.</summary>
    public static readonly Vector3 Landed = Ouch.ParrotAt + Vector3.Normalize(Ouch.ParrotAt - Ouch.CatNap) * 0.9f;

    public static readonly Vector3 OwnerTo = Landed + new Vector3(0.55f, 0f, 0.45f);

    /// <summary>Side-on to the owner kneeling by the parrot, from the room's open side, so neither hides the other.</summary>
    public static readonly Vector3 Beside = Landed + new Vector3(1.3f, 1.3f, -1.6f);

    public static CutsceneTake Build(ActivityContext context, Transform parent)
    {
        var (cat, owner, parrot) = (context.Cast.Cat, context.Cast.Owner, context.Player);
        var take = CutsceneKit.Begin(context, Cutscene.CatHitParrot, Seconds, parent);
        var reach = Ouch.ParrotAt + Vector3.Normalize(Ouch.CatNap - Ouch.ParrotAt) * 0.45f;
        var away = Vector3.Normalize(Ouch.ParrotAt - Ouch.CatNap);
        var pair = new GameObject("The Two of Them", take.Parent).Transform;
        pair.Position = (Landed + OwnerTo) * 0.5f + new Vector3(0f, 0.6f, 0f);

        take.Walk(cat, 0.6, 3.6, Ouch.CatNap, reach)
            .Look(cat, 0, 8, parrot.Rig.Head)
            .Play(cat, Swat - 0.3, CatClips.Swipe)
            // Knocked up and away from the cat, tumbling, and down on its wing.
            .Move(parrot.Root.Transform, CutsceneKit.Facing(Ouch.BallStart - Ouch.ParrotAt),
                (Swat, Ouch.ParrotAt), (Swat + 0.35, Ouch.ParrotAt + away * 0.5f + new Vector3(0f, 0.7f, 0f)), (Swat + 0.8, Landed))
            .Sound(Swat - 0.15, PlaceSounds.Swish)
            .Sound(Swat, PlaceSounds.Bump)
            .Play(cat, 8.2, CatClips.Sulk)
            .Stand(owner, 0, OwnerFrom, CutsceneKit.Heading(OwnerTo - OwnerFrom))
            .Act(owner, 6.4, Actions.Shout, hold: 1.4)
            .Walk(owner, 6.6, 9.4, OwnerFrom, OwnerTo)
            .Turn(owner, 9.4, 9.9, OwnerTo, Landed)
            .Look(owner, 9.4, Seconds, parrot.Rig.Head)
            .Reach(owner, 10.2, Seconds, parrot.Rig.Head)
            .Play(owner, 10.0, OwnerClips.Search);

        // From the room's open side: the perch and the front wall stand on the other.
        take.Shot(0, 3.8, Ouch.CatNap + new Vector3(1.2f, 0.7f, 0.3f), cat.Rig.Head, 42f)
            .Shot(3.8, 6.6, (Landed + reach) * 0.5f + new Vector3(1.6f, 0.7f, 0.6f), parrot.CameraTarget, 48f)
            .Shot(6.6, 9.6, OwnerTo + new Vector3(-0.4f, 1.5f, -1.9f), owner.Rig.Head, 50f)
            .Shot(9.6, Seconds, Beside, pair, 50f);
        return take;
    }
}
