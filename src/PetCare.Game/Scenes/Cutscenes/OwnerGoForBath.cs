using System.Numerics;
using PetCare.Game.Scenes.Activities;
using PetCare.Game.Scenes.House;
using PetCare.Game.Story;
using PetCare.Platform.Core;

namespace PetCare.Game.Scenes.Cutscenes;

/// <summary>
/// The owner calls the parrot for its bath from the living room, walks through the kitchen into
/// the bathroom, and takes the hand shower down over the spot where the parrot will stand.
/// </summary>
public static class OwnerGoForBath
{
    public const double Seconds = 15;

    public static readonly Vector3 Start = new(-1.6f, 0f, 2.7f);
    public static readonly Vector3 ByShower = BathTime.ShowerSpot + new Vector3(0.75f, 0f, -0.1f);

    private static readonly Vector3[] Path =
    [
        Start,
        HouseLayout.LivingKitchenDoor + new Vector3(-0.6f, 0f, 0f),
        HouseLayout.LivingKitchenDoor + new Vector3(0.8f, 0f, 0f),
        HouseLayout.KitchenBathroomDoor + new Vector3(0f, 0f, 0.7f),
        HouseLayout.KitchenBathroomDoor + new Vector3(0f, 0f, -0.7f),
        ByShower,
    ];

    private static readonly double[] Times = [1.2, 2.6, 3.7, 6.4, 7.4, 9.8];

    public static CutsceneTake Build(ActivityContext context, Transform parent, Transform showerHandle)
    {
        var owner = context.Cast.Owner;
        var head = owner.Rig.Head;
        var take = CutsceneKit.Begin(context, Cutscene.OwnerGoForBath, Seconds, parent);
        take.Stand(owner, 0, Start, CutsceneKit.Heading(new Vector3(0.2f, 0f, 1f)))
            .Act(owner, 0.2, Actions.Shout, hold: 1.0);
        for (var i = 0; i + 1 < Path.Length; i++) take.Walk(owner, Times[i], Times[i + 1], Path[i], Path[i + 1]);
        take.Turn(owner, Times[^1], Times[^1] + 0.6, ByShower, BathTime.ShowerSpot)
            .Look(owner, 10.2, Seconds, showerHandle)
            .Reach(owner, 10.8, Seconds, showerHandle)
            .Play(owner, 13.2, PetCare.Game.Art.OwnerClips.Talk);

        // Cut as she steps into the kitchen's doorway: the living-room camera would be pulled in behind her head
        // by the wall, and one riding in her axes would swing through it as she turns the corner.
        take.Shot(0, 2.9, Start + new Vector3(-1.0f, 1.5f, 1.9f), head, 42f)
            .Shot(2.9, 6.0, HouseLayout.KitchenBathroomDoor + new Vector3(1f, 1.55f, 0.5f), head, 50f)
            .Shot(6.0, 9.4, CutsceneKit.Riding("Walking With Her", take.Parent, owner.Behavior.Transform, new Vector3(0.5f, 1.6f, -2.4f), head, 50f))
            .Shot(9.4, 12.6, BathTime.ShowerSpot + new Vector3(1.9f, 1.4f, 1.9f), head, 40f)
            .Shot(12.6, Seconds, BathTime.ShowerSpot + new Vector3(-0.1f, 0.9f, 1.8f), showerHandle, 38f);
        return take;
    }
}
