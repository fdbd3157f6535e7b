using System.Numerics;
using PetCare.Game.Player;
using PetCare.Platform.Core;

namespace PetCare.Game.Scenes.House;

/// <summary>
/// The world of GamePlay: the sun, the house (its shell and four rooms) and the garden round
/// it, the sounds of both, and the safety net that brings a lost parrot back to where it last stood.
/// </summary>
public static class HouseBuilder
{
    public static GameObject Build()
    {
        SceneryKit.Sun(new Vector3(-0.45f, -1f, -0.35f));
        var world = new GameObject("World");
        var house = new GameObject("House", world.Transform).Transform;
        HouseShell.Build(house);
        foreach (var room in new[] { LivingRoom.Build(house), Kitchen.Build(house), Bedroom.Build(house), Bathroom.Build(house) })
            HouseDressing.MergeForDrawing(room);
        Garden.Build(world.Transform);
        HouseDressing.Ambience(world.Transform);
        new GameObject("Safety Net", world.Transform).AddComponent<SafetyNet>();
        return world;
    }
}
