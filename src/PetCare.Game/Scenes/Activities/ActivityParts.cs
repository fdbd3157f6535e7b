using System.Numerics;
using PetCare.Game.Core;
using PetCare.Game.Level;
using PetCare.Game.Menus;
using PetCare.Game.MiniGames;
using PetCare.Game.Persistence;
using PetCare.Game.Presentation;
using PetCare.Platform.Core;
using PetCare.Platform.Physics;
using PetCare.Platform.Rendering;

namespace PetCare.Game.Scenes.Activities;

/// <summary>Pieces the demonstration activities share: the activity object, its help sentence, a glowing ring with a trigger volume.</summary>
public static class ActivityParts
{
    private static readonly Color Glow = Color.FromHex("#ffd23f");

    /// <summary>An activity under the container, paying <paramref name="cash"/>, with the help sentence it shows on start.</summary>
    public static Activity Create(ActivityContext context, string name, int cash, string help)
    {
        var obj = new GameObject(name, context.Container);
        var activity = obj.AddComponent<Activity>();
        obj.AddComponent<SceneDirector>();
        activity.Cash = cash;
        activity.OnInitDelayTimer = 1.5f;
        var sentence = obj.AddComponent<Strings>();
        sentence.helpSentence = help;
        activity.OnInit.AddConfigured(() => context.Hud.UI.HelpSentence(sentence));
        activity.OnComplete.AddConfigured(context.Manager.NexActivityUnlock);
        // Saved at once: a player who leaves through the level list instead of Next keeps the unlock.
        activity.OnComplete.AddConfigured(() => DataManager.Instance?.SaveAndLoad());
        return activity;
    }

    /// <summary>The activity's director, for its steps a frame or a pause later.</summary>
    public static SceneDirector Director(Activity activity) => activity.GetComponent<SceneDirector>()!;

    /// <summary>The activity at <paramref name="index"/>, titled and paid as the level lists show it.</summary>
    public static Activity Create(ActivityContext context, int index, string help)
    {
        var activity = Create(context, LevelList.Title(index), LevelList.Reward(index), help);
        context.Activities.Add(index, activity);
        if (HumanPlay.IsHumanLevel(index)) HumanLevel(activity, index);
        return activity;
    }

    /// <summary>A human level returns to the human list and records itself done there; it unlocks nothing (the manager's unlock skips human play).</summary>
    private static void HumanLevel(Activity activity, int index)
    {
        activity.LevelList = SceneNames.HumanLevelSelection;
        activity.OnComplete.AddConfigured(() => HumanPlay.MarkDone(index));
    }

    /// <summary>The swipe reader on the camera, added by the first activity that asks; the tricks game finds it there.</summary>
    public static Swip SwipeReader(ActivityContext context)
    {
        var brain = context.Cameras.CameraBrain!.GameObject;
        if (brain.GetComponent<Swip>() is { } swipe) return swipe;
        swipe = brain.AddComponent<Swip>();
        swipe.Enabled = false;
        return swipe;
    }

    /// <summary>A spinning golden ring on the ground with a trigger volume around it (the parrot's size in flight included).</summary>
    public static GameObject GlowRing(string name, Transform parent, Vector3 position, float radius = 0.7f)
    {
        var spot = new GameObject(name, parent) { Layer = Layers.IgnoreRaycast };
        spot.Transform.LocalPosition = position;
        var volume = spot.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(radius * 2f, 1.2f, radius * 2f);
        volume.Center = new Vector3(0f, 0.6f, 0f);

        var ring = new GameObject("Ring", spot.Transform);
        ring.AddComponent<Turntable>().DegreesPerSecond = 60f;
        SceneryKit.Shape("Glow", Mesh.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(radius * 2f, 0.03f, radius * 2f), Glow, ring.Transform).GetComponent<MeshRenderer>()!.Material.Unlit = true;
        SceneryKit.Shape("Core", Mesh.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(radius * 1.2f, 0.03f, radius * 1.2f), Color.FromHex("#fff3c4"), ring.Transform).GetComponent<MeshRenderer>()!.Material.Unlit = true;
        SceneryKit.Shape("Beacon", Mesh.Cone, new Vector3(0f, 1.5f, 0f), new Vector3(0.3f, 0.4f, 0.3f), Glow, ring.Transform, euler: new Vector3(180f, 0f, 0f));
        return spot;
    }
}
