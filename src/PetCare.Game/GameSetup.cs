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
        PlaceSounds.SynthesizeAhead();
        GameScenes.Register(engine.Scenes.Catalogue);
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
