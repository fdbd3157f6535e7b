/*
 * Builds an invisible trigger box at the bed basket's place and fills it with hidden copies of the
 * things to be delivered. Each copy is named after its thing's ItemName, and showing one later
 * looks it up by that name, so the two must match exactly.
 */
using System.Numerics;
using PetCare.Game.Core;
using PetCare.Game.Events;
using PetCare.Game.MiniGames;
using PetCare.Game.Scenes.House;
using PetCare.Platform.Core;
using PetCare.Platform.Physics;
using PetCare.Platform.Rendering;

namespace PetCare.Game.Scenes.Activities;

/// <summary>What the basket by the owner's bed does in play: its volume takes a delivery, and it holds a copy of each thing brought.</summary>
public static class Basket
{
    public static GameObject Build(Transform parent, InteractableObjects[] things)
    {
        var basket = new GameObject("Basket", parent) { Layer = Layers.IgnoreRaycast };
        basket.Transform.Position = HouseLayout.BedBasket;
        var volume = basket.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(1.1f, 1.4f, 1.1f);
        volume.Center = new Vector3(0f, 0.7f, 0f);
        basket.AddComponent<TriggerEvents>();
        for (var i = 0; i < things.Length; i++)
        {
            var copy = new GameObject(things[i].ItemName, basket.Transform);
            // Spreads the copies in a zigzag: x grows by 0.08 per thing and z alternates, so the
            // first three sit at (-0.12, 0.1), (-0.04, -0.1) and (0.04, 0.1).
            copy.Transform.LocalPosition = new Vector3(-0.12f + 0.08f * i, 0.3f, 0.1f * (i % 2 == 0 ? 1f : -1f));
            foreach (var part in things[i].Transform.Children) Copy(part, copy.Transform);
            copy.SetActive(false);
        }
        return basket;
    }

    /// <summary>Shows the copy of a delivered thing in the basket.</summary>
    public static void Show(GameObject basket, string thing) => basket.Transform.Find(thing)?.GameObject.SetActive(true);

    /// <summary>
    /// Copies one direct child of a thing; a child without a mesh renderer is skipped and its own
    /// children are not visited.
    /// </summary>
    private static void Copy(Transform part, Transform into)
    {
        if (part.GameObject.GetComponent<MeshRenderer>() is not { } renderer) return;
        var copy = SceneryKit.Shape(part.Name, renderer.Mesh, part.LocalPosition, part.LocalScale, renderer.Material.Color, into);
        copy.Transform.LocalRotation = part.LocalRotation;
    }
}
