using PetCare.Game.Art;
using PetCare.Game.Camera;
using PetCare.Game.Core;
using PetCare.Game.Level;
using PetCare.Game.Persistence;
using PetCare.Game.Player;
using PetCare.Game.Scenes;
using PetCare.Game.Story;
using PetCare.Platform.Core;
using PetCare.Platform.Physics;
using PetCare.Platform.Hosting;

namespace PetCare.Game;

/// <summary>Installs the game into an engine: its scenes and systems.</summary>
public static class GameSetup
{
    public static void Install(Engine engine)
    {
        RegisterScenes(engine);
        InstallSystems(engine);
    }

    /// <summary>The scene list alone, enough to check a scene name before anything else is set up.</summary>
    public static void RegisterScenes(Engine engine) => GameScenes.Register(engine.Scenes.Catalogue);

    /// <summary>The rest of <see cref="Install"/>: sounds, controls and physics rules (the slower part, as it loads the physics engine).</summary>
    public static void InstallSystems(Engine engine)
    {
        SoundSynthesis.SynthesizeAhead(typeof(SoundBank), typeof(PlaceSounds));
        PlayerControls.Bind(engine.Input.Controls);
        // A carried object sits at the beak, inside the parrot's capsule: it must not shove its carrier.
        PhysicsWorld.For(engine).IgnoreLayerCollision(Layers.Player, Layers.Carried);
    }

    /// <summary>What the game adds to each trace line.</summary>
    public static IEnumerable<ITraceField> TraceFields() =>
    [
        new PlayerTraceField(), new CameraTraceField(),
        new SaveTraceField("activity", data => data.Data.Activity),
        new SaveTraceField("coins", data => data.GetCoins()),
        new FocusTraceField(), new LevelEndTraceField(), new DialogueTraceField(), new CutsceneTraceField(),
    ];
}
