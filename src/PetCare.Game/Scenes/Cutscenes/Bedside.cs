using System.Numerics;
using PetCare.Game.Scenes.House;

namespace PetCare.Game.Scenes.Cutscenes;

/// <summary>Where the owner stands beside her bed and where she lies in it, for the night and the morning.</summary>
public static class Bedside
{
    /// <summary>
    /// Lying, her head goes where her back was turned: she faces away from the headboard (+X),
    /// her hips a little behind her root, her head on the pillow.
    /// </summary>
    public const float LyingHeading = 270f;

    public static readonly Vector3 Lying = HouseLayout.Bed + new Vector3(0.15f, 0f, 0f);

    /// <summary>On the bedside rug, by the middle of the bed.</summary>
    public static readonly Vector3 Standing = HouseLayout.Bed + new Vector3(0.5f, 0f, 1.15f);
}
