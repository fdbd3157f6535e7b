using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Core;
using PetCare.Game.Scenes.Cutscenes;
using PetCare.Game.Scenes.House;
using PetCare.Game.Wildlife;
using PetCare.Platform.Core;
using PetCare.Platform.Navigation;
using PetCare.Platform.Physics;

namespace PetCare.Game.Scenes.Activities;

/// <summary>The hamster of the rescue while it is out of its run: the one loose on the lawn and the one in the beak.</summary>
public static class LooseHamster
{
    /// <summary>How near the parrot must be for the catch to be offered.</summary>
    private const float Reach = 0.8f;

    private static readonly Vector3 HeldAt = new(0f, -0.12f, -0.05f);
    private const float HeldSize = 0.3f;

    /// <summary>The hamster that runs loose: the lawn's own animal, patrolling the hamster's loop.</summary>
    public static AnimalAI Build(Transform parent)
    {
        var floor = new GameObject("Hamster Lawn", parent);
        floor.Transform.Position = new Vector3(10f, -0.5f, -2f);
        var box = floor.AddComponent<BoxCollider>();
        box.Size = new Vector3(9f, 1f, 11f);
        // Only its top is read, for the graph; it takes no part in the physics.
        box.Enabled = false;
        var waypoints = new GameObject("Hamster Waypoints", parent);
        foreach (var point in HouseLayout.HamsterRun) new GameObject("Waypoint", waypoints.Transform).Transform.Position = point;
        var ai = AnimalFactory.Build(AnimalLook.Hamster, HamsterCallingForHelp.Fled, NavGraph.FromFloors([box]), waypoints, 1 << Layers.Ground);
        ai.Transform.SetParent(parent, keepWorld: true);
        var reach = ai.GameObject.AddComponent<SphereCollider>();
        reach.IsTrigger = true;
        reach.Radius = Reach;
        return ai;
    }

    /// <summary>
    /// The hamster as the parrot holds it: a model of its own in the beak, since the running one,
    /// a body on the lawn, would push against whatever the parrot walks up to.
    /// </summary>
    public static GameObject InBeak(Transform holder)
    {
        var held = new GameObject("Hamster In Beak", holder);
        held.Transform.LocalPosition = HeldAt;
        var scale = holder.LossyScale;
        // Kept at its own size whatever the beak's bones are scaled by.
        held.Transform.LocalScale = new Vector3(HeldSize / scale.X, HeldSize / scale.Y, HeldSize / scale.Z);
        // The model sets its own root's scale, so it goes one level down.
        AnimalModel.Build(new GameObject("Model", held.Transform).Transform, AnimalLook.Hamster);
        held.SetActive(false);
        return held;
    }
}
