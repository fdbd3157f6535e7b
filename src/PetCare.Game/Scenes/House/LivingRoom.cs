using System.Numerics;
using PetCare.Game.Core;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using static PetCare.Game.Scenes.House.HouseLayout;

namespace PetCare.Game.Scenes.House;

/// <summary>
/// The living room at the front west: sage walls and an oak floor, a blue sofa against the
/// kitchen wall facing the TV, the coffee table on a rug between them, the bookshelf, a plant,
/// the parrot's perch and cage, and a ceiling fan.
/// </summary>
public static class LivingRoom
{
    public static readonly Color Walls = Color.FromHex("#cfdcbf");
    public static readonly Color Floor = Color.FromHex("#b98552");
    private static readonly Color Fabric = Color.FromHex("#3f6fa8");
    private static readonly Color Cushion = Color.FromHex("#5a8bc6");
    private static readonly Color Walnut = Color.FromHex("#7a4e30");

    /// <summary>Cushions are rounder than the wood.</summary>
    private const float Plump = 0.045f;

    /// <summary>Builds the room; the returned root holds only what never moves (the sofa's cushions and the fan stand apart).</summary>
    public static Transform Build(Transform house)
    {
        var room = new GameObject("Living Room", house).Transform;
        var loose = new GameObject("Living Room Loose", house).Transform;
        HouseKit.Rug("Living Rug", room, CoffeeTable, new Vector2(2.2f, 2.6f), Color.FromHex("#c8664a"));
        HouseKit.Rug("Living Rug Border", room, CoffeeTable - new Vector3(0f, 0.003f, 0f), new Vector2(2.4f, 2.8f), Color.FromHex("#f0d9a8"));
        BuildSofa(room, loose);
        HouseKit.Table("Coffee Table", room, CoffeeTable, new Vector3(0.6f, 0.42f, 1.1f), Walnut, Walnut);
        SceneryKit.Shape("Mug", Mesh.Cylinder, CoffeeTable + new Vector3(0.1f, 0.47f, -0.3f), new Vector3(0.08f, 0.1f, 0.08f), Color.FromHex("#f2f2f2"), room);
        HouseKit.Solid("TV Stand", room, Tv, new Vector3(0.45f, 0.5f, 1.5f), Walnut);
        HouseKit.Solid("TV", room, Tv + new Vector3(-0.05f, 0.56f, 0f), new Vector3(0.06f, 0.72f, 1.25f), Color.FromHex("#1d2230"));
        SceneryKit.Shape("TV Screen", Mesh.Box, Tv + new Vector3(-0.015f, 0.92f, 0f), new Vector3(0.01f, 0.64f, 1.15f), Color.FromHex("#2c4f74"), room);
        BuildBookshelf(room);
        Furnishings.PottedPlant("Plant", room, Plant, 1.1f);
        Furnishings.Perch(room, Perch, PerchBarHeight);
        Furnishings.Cage(room, Cage);
        HouseDressing.SpinFan(Furnishings.CeilingFan(loose, CeilingFan));
        Furnishings.Picture("Painting", room, new Vector3(-1.1f, 1.7f, 0.08f), new Vector3(1f, 0.6f, 0.03f), Color.FromHex("#f4b860"));
        Furnishings.Picture("Painting", room, new Vector3(-4.91f, 1.7f, 3.0f), new Vector3(0.03f, 0.5f, 0.4f), Color.FromHex("#6aa0c8"));
        return room;
    }

    /// <summary>A sofa facing west: base, back and arms, and two seat cushions that are objects of their own (one hides a ring).</summary>
    private static void BuildSofa(Transform room, Transform loose)
    {
        var sofa = new GameObject("Sofa", room).Transform;
        var seatBase = SofaSeatHeight - 0.12f;
        HouseKit.Solid("Sofa Base", sofa, Sofa + new Vector3(-0.1f, 0f, 0f), new Vector3(0.72f, seatBase, 1.8f), Fabric);
        HouseKit.Solid("Sofa Back", sofa, Sofa + new Vector3(0.37f, 0f, 0f), new Vector3(0.2f, 0.95f, 2.2f), Fabric);
        foreach (var side in new[] { -1f, 1f })
            HouseKit.Solid("Sofa Arm", sofa, Sofa + new Vector3(0f, 0f, side * 1f), new Vector3(0.92f, 0.62f, 0.2f), Fabric);
        var cushionSize = new Vector3(0.7f, 0.12f, 0.86f);
        SceneryKit.Block("Sofa Cushion", SofaCushion - new Vector3(0f, 0.06f, 0f), cushionSize, Cushion, Layers.Ground, loose, bevel: Plump);
        SceneryKit.Block("Sofa Cushion Far", SofaCushion + new Vector3(0f, -0.06f, 0.88f), cushionSize, Cushion, Layers.Ground, loose, bevel: Plump);
        var backCushion = new Vector3(0.16f, 0.4f, 0.8f);
        foreach (var z in new[] { -0.45f, 0.45f })
            SceneryKit.Shape("Back Cushion", SceneryKit.Bevelled(backCushion, Plump), Sofa + new Vector3(0.2f, 0.62f, z), backCushion, Cushion, sofa, euler: new Vector3(0f, 0f, -10f));
    }

    private static void BuildBookshelf(Transform room)
    {
        var shelf = HouseKit.Shelf("Bookshelf", room, Bookshelf, new Vector3(1.2f, BookshelfHeight, 0.45f), -Vector3.UnitX, 4, Walnut);
        string[] spines = ["#e4572e", "#29a8ab", "#ffc914", "#3fa34d", "#2f7fe0", "#9c5fb5", "#f08a4b"];
        for (var board = 0; board < 3; board++)
        {
            var y = 0.05f + board * (BookshelfHeight - 0.05f) / 4f + 0.02f;
            for (var i = 0; i < 6; i++)
            {
                var height = 0.24f + (i * 7 + board * 3) % 5 * 0.03f;
                var at = new Vector3(-0.45f + i * 0.12f + board * 0.03f, y + height / 2f, 0.03f);
                SceneryKit.Shape("Book", Mesh.Box, at, new Vector3(0.09f, height, 0.24f), Color.FromHex(spines[(i + board * 2) % spines.Length]), shelf.Transform);
            }
        }
    }
}
