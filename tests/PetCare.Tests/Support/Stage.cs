namespace PetCare.Tests.Support;

using PetCare.Platform.Core;

/// <summary>Small scene set-ups shared by the tests.</summary>
public static class Stage
{
    public const float Frame = 1f / 60f;

    /// <summary>Registers a scene built by the given code and makes it the active one, as the host does before the first frame.</summary>
    public static void Load(Engine engine, Action build, string name = "Test")
    {
        engine.Scenes.Catalogue.Register(name, _ => build());
        engine.Scenes.LoadSceneNow(name);
    }

    public static void Run(Engine engine, int frames, float delta = Frame)
    {
        for (var i = 0; i < frames; i++) engine.Tick(delta);
    }
}
