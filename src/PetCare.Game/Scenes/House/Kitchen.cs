/*
 * Furnishes the kitchen inside the walls and floor that HouseShell raises, using the colours
 * published here. Build makes one root object, hangs every piece on it and returns its transform;
 * the private helpers add the counter, the fridge and the fruit bowl. Large pieces stand on
 * HouseLayout spots and their details are offsets from those spots, so they move along with them.
 * The runner, the jar ledge with its jars, and the clock have positions of their own and must be
 * moved by hand.
 */
using System.Numerics;
using PetCare.Game.Core;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using static PetCare.Game.Scenes.House.HouseLayout;

namespace PetCare.Game.Scenes.House;

/// <summary>
/// The kitchen at the front east: butter-yellow walls and pale tiles, the counter under the
/// front window with a sink and a hob, the fridge by the garden door, the table with its fruit
/// bowl and two chairs, and a ledge of jars on the living-room wall.
/// </summary>
public static class Kitchen
{
    /// <summary>
    /// HouseShell paints the room's side of the walls and its floor with these two; nothing in this
    /// class draws them.
    /// </summary>
    public static readonly Color Walls = Color.FromHex("#f3e2a4");
    public static readonly Color Floor = Color.FromHex("#dedbd0");
    private static readonly Color Cabinet = Color.FromHex("#f7f4ec");
    private static readonly Color Stone = Color.FromHex("#4b4f56");
    private static readonly Color Pine = Color.FromHex("#d9a66b");
    private static readonly Color Steel = Color.FromHex("#aab2ba");

    public static Transform Build(Transform house)
    {
        var room = new GameObject("Kitchen", house).Transform;
        HouseKit.Rug("Kitchen Runner", room, new Vector3(2.8f, 0f, 3.8f), new Vector2(2.6f, 0.7f), Color.FromHex("#5a9bb0"));
        BuildCounter(room);
        BuildFridge(room);
        // The size's Y is the layout's table height, which is also the fruit bowl's Y, so the bowl
        // stays on the top when the height changes.
        HouseKit.Table("Kitchen Table", room, KitchenTable, new Vector3(1.2f, KitchenTableHeight, 0.8f), Pine, Pine);
        // The chairs stand on opposite sides, 0.25 beyond the table's edge, and each direction
        // points from the table towards its chair.
        Furnishings.Chair(room, KitchenTable + new Vector3(-0.3f, 0f, -0.65f), -Vector3.UnitZ, Pine);
        Furnishings.Chair(room, KitchenTable + new Vector3(0.3f, 0f, 0.65f), Vector3.UnitZ, Pine);
        BuildFruitBowl(room);
        // On the Ground layer, like the roof slopes. It spans z 0.9 to 2.5, which keeps it clear
        // of the living-room doorway starting at 3.3.
        SceneryKit.Block("Jar Ledge", new Vector3(0.25f, 1.5f, 1.7f), new Vector3(0.3f, 0.04f, 1.6f), Pine, Layers.Ground, room);
        string[] lids = ["#e4572e", "#ffc914", "#3fa34d", "#2f7fe0"];
        // One jar per lid colour, at z 1.1, 1.5, 1.9 and 2.3. A fifth would land at 2.7, past the
        // end of the ledge.
        for (var i = 0; i < lids.Length; i++)
        {
            var at = new Vector3(0.22f, 1.6f, 1.1f + i * 0.4f);
            SceneryKit.Shape("Jar", Mesh.Cylinder, at, new Vector3(0.14f, 0.18f, 0.14f), Color.FromHex("#e8f1f2"), room);
            SceneryKit.Shape("Jar Lid", Mesh.Cylinder, at + new Vector3(0f, 0.1f, 0f), new Vector3(0.15f, 0.03f, 0.15f), Color.FromHex(lids[i]), room);
        }
        // The back of the clock meets the east wall's inner face: 4.91 + 0.015 = 4.925.
        Furnishings.Picture("Clock", room, new Vector3(4.91f, 2.2f, 1f), new Vector3(0.03f, 0.36f, 0.36f), Color.FromHex("#fdfdfd"));
        Furnishings.CeilingLight(room, KitchenTable);
        return room;
    }

    private static void BuildCounter(Transform room)
    {
        // With a depth of 0.55 around z 4.65, the back touches the front wall's inner face at
        // 4.925.
        HouseKit.Solid("Counter", room, Counter, new Vector3(3f, CounterHeight, 0.55f), Cabinet, Stone);
        // Doors 0.68 wide at steps of 0.75 leave gaps of 0.07, and the four fill −1.46 to 1.47 of
        // the counter's ±1.5. They stand 0.015 proud of its front.
        for (var i = 0; i < 4; i++)
            SceneryKit.Shape("Cabinet Door", Mesh.Box, Counter + new Vector3(-1.12f + i * 0.75f, 0.45f, -0.28f), new Vector3(0.68f, 0.7f, 0.02f), Color.FromHex("#e9e4d8"), room);
        // A thin plate, not a basin: it rises 0.009 above the worktop, so the two surfaces don't
        // coincide and flicker.
        SceneryKit.Shape("Sink", Mesh.Box, Counter + new Vector3(0f, CounterHeight + 0.004f, 0f), new Vector3(0.6f, 0.01f, 0.38f), Steel, room);
        SceneryKit.Shape("Tap", Mesh.Cylinder, Counter + new Vector3(0f, CounterHeight + 0.14f, 0.2f), new Vector3(0.04f, 0.28f, 0.04f), Steel, room);
        foreach (var (x, z) in new[] { (0.85f, -0.1f), (1.15f, 0.1f), (0.85f, 0.1f), (1.15f, -0.1f) })
            SceneryKit.Shape("Hob Ring", Mesh.Cylinder, Counter + new Vector3(x, CounterHeight + 0.005f, z), new Vector3(0.16f, 0.01f, 0.16f), Color.FromHex("#22252a"), room);
        SceneryKit.Shape("Kettle", Mesh.Sphere, Counter + new Vector3(-1f, CounterHeight + 0.1f, 0f), new Vector3(0.2f, 0.2f, 0.2f), Color.FromHex("#d64541"), room);
    }

    /// <summary>
    /// The door side faces west into the room, so the details sit just beyond −0.35, half the
    /// fridge's width. The handles, at 0.8 and 1.45, lie on either side of the seam at 1.2.
    /// </summary>
    private static void BuildFridge(Transform room)
    {
        HouseKit.Solid("Fridge", room, Fridge, new Vector3(0.7f, FridgeHeight, 0.7f), Color.FromHex("#e9eef2"));
        SceneryKit.Shape("Fridge Seam", Mesh.Box, Fridge + new Vector3(-0.355f, 1.2f, 0f), new Vector3(0.01f, 0.02f, 0.66f), Steel, room);
        foreach (var y in new[] { 0.8f, 1.45f })
            SceneryKit.Shape("Fridge Handle", Mesh.Box, Fridge + new Vector3(-0.37f, y, 0.25f), new Vector3(0.03f, 0.3f, 0.03f), Steel, room);
        SceneryKit.Shape("Magnet", Mesh.Box, Fridge + new Vector3(-0.357f, 1.5f, -0.1f), new Vector3(0.01f, 0.08f, 0.08f), Color.FromHex("#ffc914"), room);
    }

    /// <summary>
    /// FruitBowl is a point on the table top, but its x and z are written separately from
    /// KitchenTable's, so move both together. The flattened sphere reaches 0.02 into the table and
    /// 0.1 above it; the fruit starts at 0.07, so it looks bedded in the bowl.
    /// </summary>
    private static void BuildFruitBowl(Transform room)
    {
        SceneryKit.Shape("Fruit Bowl", Mesh.Sphere, FruitBowl + new Vector3(0f, 0.04f, 0f), new Vector3(0.36f, 0.12f, 0.36f), Color.FromHex("#f1f1ee"), room);
        foreach (var (x, z, hex) in new[] { (-0.06f, 0f, "#d23a2f"), (0.07f, 0.05f, "#f39c34"), (0.02f, -0.08f, "#8cc63f") })
            SceneryKit.Shape("Fruit", Mesh.Sphere, FruitBowl + new Vector3(x, 0.12f, z), new Vector3(0.1f), Color.FromHex(hex), room);
        // Turning the upright capsule 80° about Z lays it almost flat across the fruit.
        SceneryKit.Shape("Banana", Mesh.Capsule, FruitBowl + new Vector3(0f, 0.16f, 0.04f), new Vector3(0.05f, 0.1f, 0.05f), Color.FromHex("#f4d03f"), room, euler: new Vector3(0f, 0f, 80f));
    }
}
