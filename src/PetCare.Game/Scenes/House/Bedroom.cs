/*
 * Furnishes the bedroom under one "Bedroom" object and returns its transform. Build sets the small
 * pieces itself and calls a helper each for bed, basket and wardrobe, which only add children to
 * the room. Bed, basket, dresser and wardrobe hang on HouseLayout's anchors and heights, so their
 * details move along with them; nightstand, lamp, poster and ceiling light are placed by fixed
 * coordinates. HouseKit.Solid takes the foot of a piece, SceneryKit.Shape its centre, which
 * explains the half heights added to many shapes.
 */
using System.Numerics;
using PetCare.Game.Core;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using static PetCare.Game.Scenes.House.HouseLayout;

namespace PetCare.Game.Scenes.House;

/// <summary>
/// The owner's bedroom at the back west: lavender walls and a rose carpet, the bed with its head
/// to the west wall and a basket beside it, a nightstand with a lamp, the wardrobe by the door
/// and the owner's dresser under a mirror.
/// </summary>
public static class Bedroom
{
    public static readonly Color Walls = Color.FromHex("#c9cbe8");
    public static readonly Color Floor = Color.FromHex("#d9b9b0");
    private static readonly Color Maple = Color.FromHex("#c4925e");
    private static readonly Color Linen = Color.FromHex("#f7f3ea");

    public static Transform Build(Transform house)
    {
        var room = new GameObject("Bedroom", house).Transform;
        HouseKit.Rug("Bedside Rug", room, Bed + new Vector3(0.6f, 0f, 1.15f), new Vector2(1.6f, 0.8f), Color.FromHex("#f2e3c6"));
        BuildBed(room);
        BuildBasket(room, BedBasket);
        HouseKit.Solid("Nightstand", room, new Vector3(-4.7f, 0f, -2.1f), new Vector3(0.4f, 0.5f, 0.4f), Maple);
        SceneryKit.Shape("Bedside Lamp", Mesh.Cone, new Vector3(-4.7f, 0.68f, -2.1f), new Vector3(0.22f, 0.2f, 0.22f), Color.FromHex("#fde9b3"), room);
        BuildWardrobe(room);
        HouseKit.Solid("Dresser", room, Dresser, new Vector3(0.45f, DresserHeight, 1f), Maple);
        // Fronts 0.18 high at a pitch of 0.23 leave gaps of 0.05, and the top one ends at 0.71, so
        // DresserHeight has to stay above that. They stand 0.015 proud of the dresser's face at
        // 0.225.
        for (var i = 0; i < 3; i++)
            SceneryKit.Shape("Drawer", Mesh.Box, Dresser + new Vector3(0.23f, 0.16f + i * 0.23f, 0f), new Vector3(0.02f, 0.18f, 0.9f), Color.FromHex("#b07f4f"), room);
        SceneryKit.Shape("Jewellery Box", Mesh.Box, Dresser + new Vector3(0f, DresserHeight + 0.05f, 0.25f), new Vector3(0.2f, 0.1f, 0.14f), Color.FromHex("#8e3b5c"), room);
        // Takes only its z from the dresser, so it stays centred over it along the wall; x is
        // fixed.
        Furnishings.Picture("Dresser Mirror", room, new Vector3(-4.91f, 1.45f, Dresser.Z), new Vector3(0.03f, 0.7f, 0.6f), Color.FromHex("#dbeef5"));
        Furnishings.Picture("Poster", room, new Vector3(-1.2f, 1.7f, -0.08f), new Vector3(0.8f, 0.6f, 0.03f), Color.FromHex("#7fb8a4"));
        Furnishings.CeilingLight(room, new Vector3(-2.5f, 0f, -2.5f));
        return room;
    }

    private static void BuildBed(Transform room)
    {
        HouseKit.Solid("Bed", room, Bed, new Vector3(2.1f, BedHeight, 1.4f), Maple, Color.FromHex("#6c7fc4"));
        // Slightly larger than the bed, 1.42 against 1.4 wide, and shifted 0.05 towards the foot,
        // so a band of linen shows 0.01 outside the frame at the sides and foot.
        var mattress = new Vector3(2.02f, 0.12f, 1.42f);
        // The same vector goes to the bevelled mesh and to the shape's size; keep them equal here
        // and for pillow and fold.
        SceneryKit.Shape("Mattress Edge", SceneryKit.Bevelled(mattress, 0.04f), Bed + new Vector3(0.05f, BedHeight - 0.08f, 0f), mattress, Linen, room);
        HouseKit.Solid("Headboard", room, Bed + new Vector3(-1.02f, 0f, 0f), new Vector3(0.08f, 1.05f, 1.5f), Maple);
        var pillow = new Vector3(0.4f, 0.12f, 0.9f);
        // Half the pillow's thickness above BedHeight, so it rests on the bed.
        SceneryKit.Shape("Pillow", SceneryKit.Bevelled(pillow, 0.05f), Bed + new Vector3(-0.72f, BedHeight + 0.06f, 0f), pillow, Linen, room);
        var fold = new Vector3(0.5f, 0.05f, 1.42f);
        // Sinks 0.005 into the bed's top, so no gap shows beneath it.
        SceneryKit.Shape("Blanket Fold", SceneryKit.Bevelled(fold, 0.02f), Bed + new Vector3(0.7f, BedHeight + 0.02f, 0f), fold, Color.FromHex("#4e5fa6"), room);
    }

    /// <summary>A round wicker basket with a cushion the parrot can settle on.</summary>
    private static void BuildBasket(Transform room, Vector3 foot)
    {
        SceneryKit.Shape("Basket", Mesh.Cylinder, foot + new Vector3(0f, 0.11f, 0f), new Vector3(0.6f, 0.22f, 0.6f), Color.FromHex("#b98c4f"), room);
        SceneryKit.Shape("Basket Cushion", Mesh.Cylinder, foot + new Vector3(0f, 0.2f, 0f), new Vector3(0.5f, 0.06f, 0.5f), Color.FromHex("#e6a3a3"), room);
        // Lies at 0.23, exactly the cushion's top (0.2 + 0.03), and is as wide as the cushion; if
        // the cushion changes, move the landing with it.
        HouseKit.Pad("Basket Landing", room, foot + new Vector3(0f, 0.23f, 0f), new Vector2(0.5f, 0.5f));
    }

    private static void BuildWardrobe(Transform room)
    {
        HouseKit.Solid("Wardrobe", room, Wardrobe, new Vector3(1.4f, WardrobeHeight, 0.55f), Color.FromHex("#eae3d6"), Maple);
        // The wardrobe is 0.55 deep, so its front is at 0.275; this strip lies on that face and
        // suggests two doors.
        SceneryKit.Shape("Wardrobe Seam", Mesh.Box, Wardrobe + new Vector3(0f, 1.05f, 0.28f), new Vector3(0.01f, 2f, 0.01f), Maple, room);
        // One handle on each side of the seam, backs against the same front face.
        foreach (var x in new[] { -0.08f, 0.08f })
            SceneryKit.Shape("Wardrobe Handle", Mesh.Box, Wardrobe + new Vector3(x, 1.1f, 0.29f), new Vector3(0.03f, 0.25f, 0.03f), Color.FromHex("#9a9a9a"), room);
    }
}
