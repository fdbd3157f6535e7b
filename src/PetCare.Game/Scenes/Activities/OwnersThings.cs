/*
 * Each Thing pairs a name and a panel picture with a delegate that builds its model from primitive
 * shapes under a given parent. Nothing is built when the fields are initialised: a caller such as
 * TheLostRing passes the delegate on, and each call adds a new set of parts. Offsets are local to
 * that parent and centred near its origin.
 */
using System.Numerics;
using PetCare.Game.Art;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;

namespace PetCare.Game.Scenes.Activities;

/// <summary>The owner's things the parrot brings back, as small models a beak can hold, each with its task-panel picture.</summary>
public static class OwnersThings
{
    public sealed record Thing(string Name, PetCare.Platform.UI.Sprite Picture, Action<Transform> Model);

    public static readonly Thing Glasses = new("Glasses", ItemSprites.Glasses, GlassesModel);
    public static readonly Thing Slipper = new("Slipper", ItemSprites.Slipper, SlipperModel);
    public static readonly Thing Newspaper = new("Newspaper", ItemSprites.Newspaper, NewspaperModel);
    public static readonly Thing Toothbrush = new("Toothbrush", ItemSprites.Toothbrush, ToothbrushModel);
    public static readonly Thing Ring = new("Ring", ItemSprites.Ring, RingModel);

    /// <summary>
    /// Static fields initialise in textual order, so this is set after the Things above. That works
    /// because they only store the model methods; running GlassesModel from one of those
    /// initialisers would read a zero rotation.
    /// </summary>
    private static readonly Vector3 Upright = new(90f, 0f, 0f);

    private static void GlassesModel(Transform parent)
    {
        foreach (var x in new[] { -0.06f, 0.06f })
        {
            SceneryKit.Shape("Rim", Mesh.Cylinder, new Vector3(x, 0f, 0f), new Vector3(0.1f, 0.012f, 0.1f), ItemSprites.Frame, parent, shadow: true, euler: Upright);
            // Rim and lens are solid discs of equal thickness, so the smaller lens is shifted
            // 0.004 forward; at the same depth the rim would hide it.
            SceneryKit.Shape("Lens", Mesh.Cylinder, new Vector3(x, 0f, 0.004f), new Vector3(0.08f, 0.012f, 0.08f), ItemSprites.Lens, parent, euler: Upright);
        }
        SceneryKit.Shape("Bridge", Mesh.Box, new Vector3(0f, 0.01f, 0f), new Vector3(0.04f, 0.012f, 0.012f), ItemSprites.Frame, parent);
        foreach (var x in new[] { -0.11f, 0.11f })
            SceneryKit.Shape("Arm", Mesh.Box, new Vector3(x, 0.01f, -0.06f), new Vector3(0.01f, 0.01f, 0.12f), ItemSprites.Frame, parent);
    }

    private static void SlipperModel(Transform parent)
    {
        SceneryKit.Shape("Sole", Mesh.Box, new Vector3(0f, -0.05f, 0f), new Vector3(0.12f, 0.035f, 0.26f), ItemSprites.Sole, parent, shadow: true);
        // The fluff sits towards negative Z, covering one half of the sole and leaving the other
        // half open.
        SceneryKit.Shape("Fluff", Mesh.Sphere, new Vector3(0f, 0f, -0.06f), new Vector3(0.13f, 0.09f, 0.13f), ItemSprites.Fluff, parent);
    }

    private static void NewspaperModel(Transform parent)
    {
        SceneryKit.Shape("Paper", Mesh.Box, Vector3.Zero, new Vector3(0.24f, 0.04f, 0.16f), ItemSprites.Paper, parent, shadow: true);
        // The paper's top is at 0.02, half its 0.04 thickness. Print centred at 0.021 and 0.004
        // thick reaches 0.023, so it stands just clear of the surface instead of sharing its
        // plane.
        SceneryKit.Shape("Headline", Mesh.Box, new Vector3(0f, 0.021f, -0.04f), new Vector3(0.18f, 0.004f, 0.03f), ItemSprites.Print, parent);
        SceneryKit.Shape("Column", Mesh.Box, new Vector3(-0.05f, 0.021f, 0.03f), new Vector3(0.07f, 0.004f, 0.06f), ItemSprites.Print, parent);
    }

    private static void ToothbrushModel(Transform parent)
    {
        SceneryKit.Shape("Handle", Mesh.Box, Vector3.Zero, new Vector3(0.22f, 0.025f, 0.03f), ItemSprites.Handle, parent, shadow: true);
        // The bristles start at 0.01, slightly below the handle's top at 0.0125, so no gap shows
        // between them.
        SceneryKit.Shape("Bristles", Mesh.Box, new Vector3(0.09f, 0.025f, 0f), new Vector3(0.05f, 0.03f, 0.032f), ItemSprites.Bristle, parent);
    }

    private static void RingModel(Transform parent)
    {
        SceneryKit.Shape("Band", Mesh.Cylinder, Vector3.Zero, new Vector3(0.09f, 0.02f, 0.09f), ItemSprites.Gold, parent, shadow: true);
        SceneryKit.Shape("Stone", Mesh.Sphere, new Vector3(0f, 0.03f, 0f), new Vector3(0.04f), ItemSprites.Gem, parent);
    }
}
