using System.Numerics;
using PetCare.Game.Scenes.House;

namespace PetCare.Game.Scenes.Cutscenes;

/// <summary>Where the owner stands beside her bed and where she lies in it, for the night and the morning.</summary>
public static class Bedside
{
    /// <summary>She lies along the bed with her head to the wall; lying, her hips sit a little behind her root.</summary>
    public const float LyingHeading = 90f;

    public static readonly Vector3 Lying = HouseLayout.Bed + new Vector3(0.35f, 0f, 0f);
    public static readonly Vector3 Standing = HouseLayout.Bed + new Vector3(1.2f, 0f, 0.4f);
}
