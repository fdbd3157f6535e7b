using PetCare.Platform.Core;

namespace PetCare.Game.MiniGames;

/// <summary>Marks the pet parrot of a scene; other components find it through <see cref="Instance"/>.</summary>
public sealed class ParrotPetHandler : Behaviour
{
    private static ParrotPetHandler? _Instance;

    public static ParrotPetHandler? Instance => SceneSingleton.LiveOrFound(ref _Instance);

    protected override void OnWake()
    {
        if (!_Instance.IsLive()) _Instance = this;
    }
}
