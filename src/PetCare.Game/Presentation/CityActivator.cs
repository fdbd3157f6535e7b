using PetCare.Platform.Core;

namespace PetCare.Game.Presentation;

/// <summary>Switches on, as the scene wakes, scenery that is kept switched off while the scene is edited.</summary>
public sealed class CityActivator : Behaviour
{
    public GameObject?[] _Env = [];

    protected override void OnWake()
    {
        foreach (var obj in _Env) obj?.SetActive(true);
    }
}
