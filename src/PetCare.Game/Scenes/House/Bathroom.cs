/*
 * Furnishes the bathroom under one "Bathroom" object and returns its transform. Build places mat,
 * sink, toilet, towel and light itself and leaves tub and shower to a helper each. The main
 * fixtures are offset from HouseLayout's anchors, so changing an anchor moves a whole fixture,
 * while toilet and towel rail have coordinates of their own. Heights follow two conventions:
 * HouseKit.Solid is given the foot of a piece, SceneryKit's Shape and Block its centre.
 */
using System.Numerics;
using PetCare.Game.Core;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using static PetCare.Game.Scenes.House.HouseLayout;

namespace PetCare.Game.Scenes.House;

/// <summary>
/// The bathroom at the back east: aqua walls and white tiles, the tub along the back wall, a
/// glass shower in the corner by the bedroom wall, the sink under its mirror, a toilet and a
/// towel rail.
/// </summary>
public static class Bathroom
{
    /// <summary>
    /// Build lays neither walls nor floor, so this colour and the next do not affect the fixtures
    /// below.
    /// </summary>
    public static readonly Color Walls = Color.FromHex("#bfe3e0");
    public static readonly Color Floor = Color.FromHex("#eef1f0");
    private static readonly Color Porcelain = Color.FromHex("#fbfbf8");
    private static readonly Color Chrome = Color.FromHex("#b9c2c9");
    private static readonly Color Glass = Color.FromHex("#d7f0f5").WithAlpha(0.3f);

    public static Transform Build(Transform house)
    {
        var room = new GameObject("Bathroom", house).Transform;
        HouseKit.Rug("Bath Mat", room, Tub + new Vector3(0f, 0f, 0.75f), new Vector2(0.9f, 0.5f), Color.FromHex("#f39c9c"));
        BuildTub(room);
        BuildShower(room);
        SceneryKit.Shape("Sink Pedestal", Mesh.Cylinder, Sink + new Vector3(0f, 0.35f, 0f), new Vector3(0.16f, 0.7f, 0.16f), Porcelain, room);
        // Repeats the centre and size of the drawn pedestal, as Barrier takes a centre too; change
        // both lines together.
        HouseKit.Barrier("Sink Pedestal Collider", room, Sink + new Vector3(0f, 0.35f, 0f), new Vector3(0.16f, 0.7f, 0.16f));
        // Stands on the pedestal's top at 0.7 and ends at 0.85, the height that basin and tap are
        // set to.
        HouseKit.Solid("Sink", room, Sink + new Vector3(-0.03f, 0.7f, 0f), new Vector3(0.45f, 0.15f, 0.55f), Porcelain);
        // A disc 0.01 thick centred at 0.853 shows 0.008 above the sink's top, enough to keep the
        // two surfaces from flickering.
        SceneryKit.Shape("Basin", Mesh.Cylinder, Sink + new Vector3(-0.05f, 0.853f, 0f), new Vector3(0.3f, 0.01f, 0.36f), Color.FromHex("#d8e6ea"), room);
        SceneryKit.Shape("Sink Tap", Mesh.Cylinder, Sink + new Vector3(0.17f, 0.93f, 0f), new Vector3(0.03f, 0.16f, 0.03f), Chrome, room);
        Furnishings.Picture("Mirror", room, Mirror, new Vector3(0.03f, 0.7f, 0.55f), Color.FromHex("#e3f3f8"));
        var toilet = new Vector3(4.62f, 0f, -0.55f);
        HouseKit.Solid("Toilet", room, toilet, new Vector3(0.55f, 0.42f, 0.4f), Porcelain);
        // Set back into the bowl's rear and slightly wider than it, so the two overlap, and the
        // cistern rises 0.38 above the bowl.
        HouseKit.Solid("Cistern", room, toilet + new Vector3(0.22f, 0f, 0f), new Vector3(0.18f, 0.8f, 0.42f), Porcelain);
        SceneryKit.Shape("Towel Rail", Mesh.Box, new Vector3(2.4f, 1.1f, -0.09f), new Vector3(0.7f, 0.03f, 0.03f), Chrome, room);
        // Its face is 0.005 further into the room than the rail's, so the towel hangs in front of
        // the rail.
        SceneryKit.Shape("Towel", Mesh.Box, new Vector3(2.4f, 0.9f, -0.1f), new Vector3(0.5f, 0.42f, 0.02f), Color.FromHex("#f6c85f"), room);
        Furnishings.CeilingLight(room, BathroomFloor);
        return room;
    }

    /// <summary>A tub along the back wall: four rims to perch on round a floor to land in, and bath water.</summary>
    private static void BuildTub(Transform room)
    {
        var size = new Vector3(1.7f, TubHeight, 0.8f);
        const float Rim = 0.1f;
        // Half of depth less rim, (0.8 - 0.1) / 2 = 0.35, centres the rim so that its outer face
        // lies on the tub's edge at 0.4.
        HouseKit.Solid("Tub Front", room, Tub + new Vector3(0f, 0f, (size.Z - Rim) / 2f), new Vector3(size.X, size.Y, Rim), Porcelain);
        HouseKit.Solid("Tub Back", room, Tub - new Vector3(0f, 0f, (size.Z - Rim) / 2f), new Vector3(size.X, size.Y, Rim), Porcelain);
        // The ends are shortened by both rims, 0.8 - 0.2 = 0.6, to fit between front and back
        // without overlapping at the corners.
        foreach (var side in new[] { -1f, 1f })
            HouseKit.Solid("Tub End", room, Tub + new Vector3(side * (size.X - Rim) / 2f, 0f, 0f), new Vector3(Rim, size.Y, size.Z - 2f * Rim), Porcelain);
        // Fills the 1.5 by 0.6 opening between the rims, with its top at 0.12 and on the Ground
        // layer.
        SceneryKit.Block("Tub Floor", Tub + new Vector3(0f, 0.06f, 0f), new Vector3(size.X - 2f * Rim, 0.12f, size.Z - 2f * Rim), Porcelain, Layers.Ground, room);
        // The water level is a fixed 0.36, that is 0.24 above the tub's floor, and does not follow
        // TubHeight: a lower tub needs it lowered too.
        SceneryKit.Shape("Bath Water", Mesh.Box, Tub + new Vector3(0f, 0.36f, 0f), new Vector3(size.X - 2f * Rim, 0.01f, size.Z - 2f * Rim), Color.FromHex("#8fd3ee").WithAlpha(0.6f), room);
        // Works out to z = -0.35, the middle of the back rim, with the tap's foot on the rim's
        // top.
        SceneryKit.Shape("Tub Tap", Mesh.Cylinder, Tub + new Vector3(size.X / 2f - 0.2f, size.Y + 0.08f, -(size.Z / 2f) + 0.05f), new Vector3(0.04f, 0.16f, 0.04f), Chrome, room);
    }

    /// <summary>A tray in the corner, glass on its open sides but for the way in, a rail and a head on the back wall.</summary>
    private static void BuildShower(Transform room)
    {
        SceneryKit.Block("Shower Tray", Shower + new Vector3(0f, 0.03f, 0f), new Vector3(1f, 0.06f, 1f), Porcelain, Layers.Ground, room);
        // Closes the whole side. The panes start at 0.05, a little below the tray's top at 0.06,
        // so no gap shows under them.
        SceneryKit.Block("Shower Glass", Shower + new Vector3(0.5f, 1f, 0f), new Vector3(0.02f, 1.9f, 1f), Glass, Layers.Wall, room);
        // Covers only x from 0 to 0.5 of the front; the other half, from -0.5 to 0, is the way in.
        SceneryKit.Block("Shower Glass", Shower + new Vector3(0.25f, 1f, 0.5f), new Vector3(0.5f, 1.9f, 0.02f), Glass, Layers.Wall, room);
        SceneryKit.Shape("Shower Rail", Mesh.Cylinder, Shower + new Vector3(0f, 1.3f, -0.47f), new Vector3(0.03f, 1f, 0.03f), Chrome, room);
        SceneryKit.Shape("Shower Head", Mesh.Cylinder, Shower + new Vector3(0f, 1.85f, -0.4f), new Vector3(0.18f, 0.04f, 0.18f), Chrome, room, euler: new Vector3(25f, 0f, 0f));
    }
}
