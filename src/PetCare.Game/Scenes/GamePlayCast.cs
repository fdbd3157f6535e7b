using PetCare.Game.Scenes.House;

namespace PetCare.Game.Scenes;

/// <summary>
/// The characters who live in the house, where they are when no activity has moved them: the
/// owner in the living room, the cat on the sofa, the hamster by its hutch. An activity places
/// them where its story needs them when it starts.
/// </summary>
public static class GamePlayCast
{
    public sealed record Parts(StoryCast.Member Owner, StoryCast.Member Cat, StoryCast.Member Hamster);

    public static Parts Build() => new(
        StoryCast.Owner(HouseLayout.CoffeeTable + new System.Numerics.Vector3(0f, 0f, 1.2f), 90f),
        StoryCast.Cat(HouseLayout.Sofa + new System.Numerics.Vector3(0f, HouseLayout.SofaSeatHeight, -0.6f), 270f),
        StoryCast.Hamster(HouseLayout.Hutch + new System.Numerics.Vector3(0f, 0f, 1f), 180f));
}
