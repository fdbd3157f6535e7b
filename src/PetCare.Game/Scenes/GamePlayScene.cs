using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Camera;
using PetCare.Game.Core;
using PetCare.Game.Level;
using PetCare.Game.Menus;
using PetCare.Game.Persistence;
using PetCare.Game.Player;
using PetCare.Game.Presentation;
using PetCare.Game.Scenes.Activities;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Storage;

namespace PetCare.Game.Scenes;

/// <summary>
/// The gameplay scene: the data manager, the hub, the parrot in the chosen look, the camera,
/// the HUD and its managers, the fade cover, the praise effects, the frame-time readout (F3), and
/// the activity container with the activities in index order. Which activity plays is the save
/// record's; the scene only holds them all.
/// </summary>
public static class GamePlayScene
{
    public static readonly Vector3 Start = new(0f, 0f, 4f);

    public static void Build()
    {
        GamePlayScenery.Build();

        var look = PlayableCharacter.Look();
        Log.Info($"The parrot is {look.Name}");
        var player = PlayerFactory.Build(Start, 0f, look);
        var hub = new GameObject("GameManager").AddComponent<GameManager>();
        hub.Player = player.Animator;
        hub.Holder = player.Holder;

        var hud = HudFactory.Build();
        var manager = new GameObject("ActivityManager").AddComponent<ActivityManager>();
        var fading = new GameObject("Fading").AddComponent<Fading>();
        fading.Fader = hud.FadeCover;
        fading.FadeOutOnLoad = true;
        new GameObject("Fader").AddComponent<Fader>();
        GameplayCamera.Build(player.CameraTarget);
        PraiseEffects.Build(hud);
        hud.Pause.FrameTime = FrameTimeReadout();

        var container = new GameObject("Activities");
        manager.Activities = container;
        var context = new ActivityContext(hub, hud, manager, container.Transform);
        PerchVisit.Build(context);
        MarkerHunt.Build(context);
    }

    /// <summary>Off until F3 (or the pause menu) asks for it.</summary>
    private static FpsDisplay FrameTimeReadout()
    {
        var readout = new GameObject("FpsDisplay").AddComponent<FpsDisplay>();
        readout.Enabled = false;
        readout.GameObject.AddComponent<ToggleKey>().Target = readout;
        return readout;
    }
}
