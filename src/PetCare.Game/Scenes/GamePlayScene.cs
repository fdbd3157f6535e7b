using PetCare.Game.Camera;
using PetCare.Game.Core;
using PetCare.Game.Level;
using PetCare.Game.Menus;
using PetCare.Game.Player;
using PetCare.Game.Presentation;
using PetCare.Game.Scenes.Activities;
using PetCare.Game.Scenes.House;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Scenes;
using PetCare.Platform.UI;

namespace PetCare.Game.Scenes;

/// <summary>
/// The gameplay scene: the house and garden, the data manager, the hub, the parrot in the chosen
/// look, the camera, the HUD and its managers, the fade cover, the praise effects, the frame-time
/// readout (F3), the story machinery and the cast, and the activity container with the activities
/// in index order. Which activity plays is the save record's; the scene only holds them all.
/// It is built in slices (each part of the house, each activity), a frame each behind the
/// loading panel, yielding the share done.
/// </summary>
public static class GamePlayScene
{
    // The house is about half the work of the build; the activities most of the rest.
    private const float HouseShare = 0.5f;
    private const float CastShare = 0.6f;

    private static readonly Func<ActivityContext, Activity>[] ActivityBuilders =
    [
        GoodMorning.Build, TidyUp.Build, ShowTime.Build, HamsterRescue.Build, TheLostRing.Build, BathTime.Build, MonkeyBusiness.Build,
        Ouch.Build, ThankYouCard.Build, BreakfastTime.Build, TrickLesson.Build, VetCheck.Build, BathAndDry.Build, PhotoCaption.Build,
    ];

    public static IEnumerable<float> Build(Scene scene)
    {
        // The build's own code first runs in its slices: compiled on a worker meanwhile, most of it is ready by then.
        CodeAhead.Compile(typeof(GamePlayScene).Assembly);
        foreach (var share in HouseBuilder.Build()) yield return share * HouseShare;

        var look = PlayableCharacter.Look();
        Log.Info($"The parrot is {look.Name}");
        var player = PlayerFactory.Build(HouseLayout.ParrotStart, HouseLayout.ParrotStartHeading, look);
        var hub = new GameObject("GameManager").AddComponent<GameManager>();
        hub.Player = player.Animator;
        hub.Holder = player.Holder;
        yield return HouseShare + 0.02f;

        var hud = HudFactory.Build();
        var manager = new GameObject("ActivityManager").AddComponent<ActivityManager>();
        var fading = new GameObject("Fading").AddComponent<Fading>();
        fading.Fader = hud.FadeCover;
        fading.FadeOutOnLoad = true;
        new GameObject("Fader").AddComponent<Fader>();
        yield return HouseShare + 0.04f;
        var cameras = GameplayCamera.Build(player.CameraTarget);
        PraiseEffects.Build(hud);
        hud.Pause.FrameTime = FrameTimeReadout();
        hud.Pause.Settings = PauseSettings(hud.Pause);
        // After the camera: the beacon places itself once the view has moved.
        GuideBeaconFactory.Build(hud.UI.MainGroup!.Transform);
        yield return (HouseShare + CastShare) / 2f;

        var story = StoryRig.Build(hud.UI.MainGroup!);
        yield return (HouseShare + 3f * CastShare) / 4f;
        // The cast a member a frame; the last slice hands over all three.
        GamePlayCast.Parts? cast = null;
        foreach (var parts in GamePlayCast.Build())
        {
            cast = parts;
            yield return (HouseShare + 3f * CastShare) / 4f;
        }
        PlayerStoryHooks.Add(player, cameras.CameraBrain!.Transform, cast!.Owner.Rig.Head);
        yield return CastShare;

        var container = new GameObject("Activities");
        manager.Activities = container;
        var context = new ActivityContext(hub, hud, manager, container.Transform, player, cameras, story, cast, new CutsceneBook(), new ActivityBook(container.Transform));
        for (var i = 0; i < ActivityBuilders.Length; i++)
        {
            ActivityBuilders[i](context);
            var share = CastShare + (1f - CastShare) * (i + 1) / ActivityBuilders.Length;
            yield return share;
            while (context.OwnSlices.TryDequeue(out var slice))
            {
                slice();
                yield return share;
            }
        }
        context.Activities.Order();
        context.Cutscenes.FillInto(story.Timelines);
        // The still scenery is merged last, with everything in place as at the wake, a frame a piece:
        // each merge is baked on a worker while a frame is drawn and put in place in the next slice.
        // Listed first: a merge cut into cells adds objects to the scene being walked.
        MeshCombiner? baking = null;
        foreach (var merge in scene.Roots.SelectMany(root => root.GetComponentsInChildren<MeshCombiner>()).ToArray())
        {
            yield return 1f;
            baking?.FinishAhead();
            merge.StartAhead();
            baking = merge;
        }
        yield return 1f;
        baking?.FinishAhead();
    }

    /// <summary>
    /// The same house with its activities switched off before the scene wakes, so none starts,
    /// and without the button that skips an activity, as there is none to skip.
    /// </summary>
    public static IEnumerable<float> BuildFreeRoam(Scene scene)
    {
        foreach (var share in Build(scene)) yield return share;
        // Searched among the scene's own roots: it is not the loaded scene yet.
        foreach (var root in scene.Roots)
        {
            if (root.Name == "Activities") root.SetActive(false);
            foreach (var button in root.GetComponentsInChildren<Button>(includeInactive: true))
                if (button.Name == HudFactory.SkipButtonName) button.GameObject.SetActive(false);
        }
    }

    /// <summary>The settings panel over the pause card, on a canvas of its own above the HUD.</summary>
    private static SettingsMenu PauseSettings(PauseMenu pause)
    {
        var screen = MenuKit.Screen("SettingsCanvas");
        screen.Canvas.SortOrder = 60;
        return SettingsPanel.Build(screen, behind: pause.PanelGroup);
    }

    /// <summary>Off until F3 (or the pause menu) asks for it, unless the player's settings keep it on.</summary>
    private static FpsDisplay FrameTimeReadout()
    {
        var readout = new GameObject("FpsDisplay").AddComponent<FpsDisplay>();
        readout.Enabled = PlayerSettings.ShowFrameRate;
        var key = readout.GameObject.AddComponent<ToggleKey>();
        key.Target = readout;
        // F3, the pause menu and the settings panel switch one remembered setting.
        key.OnToggled.AddConfigured(() => PlayerSettings.ShowFrameRate = readout.Enabled);
        return readout;
    }
}
