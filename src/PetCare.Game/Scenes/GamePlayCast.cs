using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Scenes.House;

namespace PetCare.Game.Scenes;

/// <summary>
/// The characters who live in the house, where they are when no activity has moved them: the
/// owner in the bedroom at her dresser, the cat curled up on the sofa's far cushion
/// (the near one is the one that hides things), the hamster in the run before its hutch. An
/// activity places them where its story needs them when it starts.
/// </summary>
public static class GamePlayCast
{
    public sealed record Parts(StoryCast.Member Owner, StoryCast.Member Cat, StoryCast.Member Hamster);

    /// <summary>The owner's name, as the dialogue box shows her.</summary>
    public const string OwnerName = "Mia";

    /// <summary>In slices, a frame each: the cat, the owner, the hamster; the last hands over the parts.</summary>
    public static IEnumerable<Parts?> Build()
    {
        var cat = StoryCast.Cat(HouseLayout.SofaCushion + new Vector3(0f, 0f, 0.88f), 0f);
        // Curled up and dozing until a story wakes her.
        cat.Animator.Play(CatClips.Sulk);
        yield return null;
        var owner = StoryCast.Owner(HouseLayout.Dresser + new Vector3(0.6f, 0f, 0f), 90f);
        owner.Behavior.CharacterName = OwnerName;
        yield return null;
        yield return new Parts(owner, cat, StoryCast.Hamster(HouseLayout.Hutch + new Vector3(0f, 0f, 1f), 180f));
    }
}
