/*
 * Builds the scene that story tests share and hands back its managers through public fields. Load
 * creates the objects inside a scene build, lets the caller add its own, then ticks one frame, so
 * the fields can be used once it returns. The remaining helpers make characters, triggers and
 * shots, and log events by name into Calls, where tests can check their order.
 */
namespace PetCare.Tests.Story;

using PetCare.Game.Camera;
using PetCare.Game.Core;
using PetCare.Game.Level;
using PetCare.Game.Player;
using PetCare.Game.Story;
using PetCare.Platform.Animation;
using PetCare.Platform.Cameras;
using PetCare.Platform.Core;
using PetCare.Platform.Timeline;
using PetCare.Tests.Support;

/// <summary>A hub with a player, the HUD, the camera manager and the story managers, loaded and one frame in.</summary>
internal sealed class StoryRig
{
    public readonly Engine Engine = new();
    public GameManager Hub = null!;
    public ControllerInputManager Controls = null!;
    public UIManager Hud = null!;
    public CameraManager Cameras = null!;
    public DialogueManager Dialogues = null!;
    public TimelineManager Timelines = null!;
    public PlayableDirector Director = null!;
    public readonly List<string> Calls = new();

    /// <summary>
    /// The build callback runs after the rig's own objects are made and wired but before the first
    /// tick, so it can use each manager field, and whatever it adds lives through that first frame
    /// too.
    /// </summary>
    public static StoryRig Load(Action<StoryRig>? build = null)
    {
        var rig = new StoryRig();
        Stage.Load(rig.Engine, () =>
        {
            rig.Hub = new GameObject("GameManager").AddComponent<GameManager>();
            var player = new GameObject("Player");
            rig.Hub.Player = player.AddComponent<Animator>();
            rig.Controls = player.AddComponent<ControllerInputManager>();
            rig.Hud = new GameObject("UIManager").AddComponent<UIManager>();
            var view = new GameObject("Main Camera");
            view.AddComponent<PetCare.Platform.Rendering.Camera>();
            rig.Cameras = new GameObject("CameraManager").AddComponent<CameraManager>();
            // The brain sits on the same object as the rendering camera, not on the manager's.
            rig.Cameras.CameraBrain = view.AddComponent<CameraBrain>();
            rig.Dialogues = new GameObject("DialogueManager").AddComponent<DialogueManager>();
            rig.Timelines = new GameObject("TimelineManager").AddComponent<TimelineManager>();
            rig.Director = rig.Timelines.GameObject.AddComponent<PlayableDirector>();
            rig.Timelines.playableDirector = rig.Director;
            build?.Invoke(rig);
        });
        rig.Engine.Tick(Stage.Frame);
        return rig;
    }

    public bool ControlWithheld => !Controls.CanControl;

    public void Run(int frames) => Stage.Run(Engine, frames);

    /// <summary>
    /// Adds the name on each firing, so a repeated event shows up as a repeated entry.
    /// </summary>
    public void Record(Platform.Events.SceneEvent e, string name) => e.AddListener(() => Calls.Add(name));

    /// <summary>A character whose controller has the two action parameters.</summary>
    public static HumanoidBehavior Character(string name)
    {
        var obj = new GameObject(name);
        var controller = new AnimatorController(name);
        // Both parameters are declared under the names HumanoidBehavior itself exposes, so the
        // controller and the behaviour agree on them. The one state, Idle, gives the animator
        // something to be in.
        controller.AddInt(HumanoidBehavior.ActionIdParameter);
        controller.AddBool(HumanoidBehavior.ActionParameter);
        controller.BaseLayer.AddState("Idle");
        obj.AddComponent<Animator>().Controller = controller;
        var human = obj.AddComponent<HumanoidBehavior>();
        human.CharacterName = name;
        return human;
    }

    /// <summary>
    /// Not static, unlike Character and Shot, because its events go into this rig's Calls: a
    /// trigger named "Wave" logs "Wave:start" and "Wave:end".
    /// </summary>
    public ActionTrigger Trigger(string name, HumanoidBehavior who, Actions action)
    {
        var trigger = new GameObject(name).AddComponent<ActionTrigger>();
        trigger.Behavior = who;
        trigger.ActionToPerform = action;
        Record(trigger.OnActionStart, name + ":start");
        Record(trigger.OnActionEnd, name + ":end");
        return trigger;
    }

    public static VirtualCamera Shot(string name) => new GameObject(name).AddComponent<VirtualCamera>();
}
