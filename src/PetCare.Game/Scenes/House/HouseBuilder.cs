using System.Numerics;
using PetCare.Game.Player;
using PetCare.Platform.Core;

namespace PetCare.Game.Scenes.House;

/// <summary>
/// The world of GamePlay: the sun, the house (its shell and four rooms) and the garden round
/// it, the sounds of both, and the safety net that brings a lost parrot back to where it last stood.
/// Built in slices, one part of the house each, so a load spreads it over several frames.
/// </summary>
public static class HouseBuilder
{
    private const float Slices = 7f;

    private static readonly Func<Transform, Transform>[] Rooms = [LivingRoom.Build, Kitchen.Build, Bedroom.Build, Bathroom.Build];

    /// <summary>Yields the share of the house built after each slice.</summary>
    public static IEnumerable<float> Build()
    {
        SceneryKit.Sun(new Vector3(-0.45f, -1f, -0.35f));
        var world = new GameObject("World");
        var house = new GameObject("House", world.Transform).Transform;
        HouseShell.Build(house);
        var done = 1;
        yield return done / Slices;
        foreach (var room in Rooms)
        {
            HouseDressing.MergeForDrawing(room(house));
            yield return ++done / Slices;
        }
        foreach (var _ in Garden.Build(world.Transform)) yield return ++done / Slices;
        HouseDressing.Ambience(world.Transform);
        new GameObject("Safety Net", world.Transform).AddComponent<SafetyNet>();
        yield return 1f;
    }
}
