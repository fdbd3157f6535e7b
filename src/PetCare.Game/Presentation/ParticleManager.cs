using PetCare.Platform.Core;
using PetCare.Platform.Particles;

namespace PetCare.Game.Presentation;

/// <summary>Holds the scene's cheering effects; <see cref="Text"/> shows one praise effect at random.</summary>
public sealed class ParticleManager : Behaviour
{
    private static ParticleManager? _Instance;

    /// <summary>The praise effects: one at a time, chosen at random.</summary>
    public ParticleSystem?[] TextParticles = [];

    public ParticleSystem?[] ConfetiParticles = [];

    public ParticleSystem?[] WrongTextParticles = [];

    /// <summary>The stored instance, or the one a scene search finds.</summary>
    public static ParticleManager? Instance => SceneSingleton.LiveOrFound(ref _Instance);

    protected override void OnWake()
    {
        if (!_Instance.IsLive()) _Instance = this;
    }

    /// <summary>Switches every praise effect off, then one of them on again.</summary>
    public void Text()
    {
        if (TextParticles.Length == 0) return;
        foreach (var effect in TextParticles) effect?.GameObject.SetActive(false);
        TextParticles[Engine.Random.Range(0, TextParticles.Length)]?.GameObject.SetActive(true);
    }
}
