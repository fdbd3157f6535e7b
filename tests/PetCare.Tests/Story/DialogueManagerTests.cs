/*
 * Follows a conversation from DialogueTrigger through DialogueManager to its effects on camera,
 * HUD, text box and the speaker's actions. Load builds one speaker with a default and a second
 * action, a shot, two labels and an animated box, and makes one Dialogue per string it is given.
 * Tests open the conversation with TriggerDialogue, move on with DisplayNextSentence and run
 * frames to let text type out. _rig.Calls records action and conversation events in order, which
 * shows what happens before what.
 */
namespace PetCare.Tests.Story;

using PetCare.Game.Story;
using PetCare.Platform.Animation;
using PetCare.Platform.Cameras;
using PetCare.Platform.Core;
using PetCare.Platform.Events;
using PetCare.Platform.UI;

public sealed class DialogueManagerTests
{
    private StoryRig _rig = null!;
    private HumanoidBehavior _owner = null!;
    private ActionTrigger _idle = null!;
    private ActionTrigger _wave = null!;
    private VirtualCamera _shot = null!;
    private DialogueTrigger _trigger = null!;
    private Text _line = null!;
    private Text _name = null!;
    private Animator _box = null!;

    /// <summary>
    /// Called without arguments it gives a conversation with an empty array of lines.
    /// </summary>
    private void Load(params string[] lines)
    {
        _rig = StoryRig.Load(rig =>
        {
            _owner = StoryRig.Character("Owner");
            _idle = rig.Trigger("Idle", _owner, Actions.None);
            _wave = rig.Trigger("Wave", _owner, Actions.Shout);
            _owner.DefaultAction = _idle;
            _shot = StoryRig.Shot("Talk Shot");
            _line = new GameObject("Line").AddComponent<Text>();
            _name = new GameObject("Name").AddComponent<Text>();
            var boxController = new AnimatorController("Box");
            // The manager opens and closes the box through this bool, so the controller has to
            // declare it.
            boxController.AddBool(DialogueManager.IsOpenParameter);
            boxController.BaseLayer.AddState("Closed");
            _box = new GameObject("Box").AddComponent<Animator>();
            _box.Controller = boxController;
            rig.Dialogues.dialogueText = _line;
            rig.Dialogues.nameText = _name;
            rig.Dialogues.DialogueBoxAnimator = _box;
            _trigger = new GameObject("Talk").AddComponent<DialogueTrigger>();
            _trigger.dialogues = new Dialogues
            {
                Human = _owner,
                Focus = _shot,
                dialogue = lines.Select(l => new Dialogue { sentences = l }).ToArray(),
                BlendModeStart = new BlendDefinition(BlendStyle.Linear, 1f),
                BlendModeEnd = new BlendDefinition(BlendStyle.EaseInOut, 3f),
            };
            rig.Record(_trigger.dialogues.DialogueEndEvent, "end");
        });
        // Drops the "Idle:start" that the default action logs while the scene loads.
        _rig.Calls.Clear();
    }

    [Fact]
    public void The_trigger_keeps_the_shot_off_until_the_conversation_starts_then_it_is_live_at_20_with_the_lens_set()
    {
        Load("Hello there.");
        Assert.False(_shot.GameObject.ActiveSelf);

        _trigger.TriggerDialogue();

        Assert.True(_shot.GameObject.ActiveSelf);
        Assert.Equal(20, _shot.Priority);
        Assert.Equal(40f, _shot.FieldOfView);
        Assert.True(_rig.ControlWithheld);
        Assert.True(_rig.Hud.isFocus);
        Assert.True(_box.GetBool("IsOpen"));
        Assert.Equal("Owner", _name.Value);
        Assert.Equal(new BlendDefinition(BlendStyle.Linear, 1f), _rig.Cameras.CameraBrain!.DefaultBlend);
        Assert.True(_rig.Dialogues.isDialoging);
    }

    [Fact]
    public void Lines_type_one_character_a_frame()
    {
        Load("Hi Charlie", "Second");
        _trigger.TriggerDialogue();
        // The first character appears within the triggering call, before any frame has run.
        Assert.Equal("H", _line.Shown);

        var seen = new List<string>();
        // The line has ten characters and the first is already shown, so nine frames complete it,
        // spaces included. The tenth changes nothing: the second line waits for
        // DisplayNextSentence.
        for (var i = 0; i < 10; i++)
        {
            _rig.Run(1);
            seen.Add(_line.Shown);
        }

        Assert.Equal(["Hi", "Hi ", "Hi C", "Hi Ch", "Hi Cha", "Hi Char", "Hi Charl", "Hi Charli", "Hi Charlie", "Hi Charlie"], seen);
    }

    [Fact]
    public void Next_while_typing_stops_the_line_and_starts_the_next_from_its_first_character()
    {
        Load("A long first line", "Next one");
        _trigger.TriggerDialogue();
        _rig.Run(3);

        // By now "A lo" is shown. The old typing has to stop here, or its remaining letters would
        // mix into the new line; two frames later the label reads "Nex" and nothing else.
        _rig.Dialogues.DisplayNextSentence();
        Assert.Equal("N", _line.Shown);
        _rig.Run(2);
        Assert.Equal("Nex", _line.Shown);
    }

    [Fact]
    public void A_line_starts_its_action_and_events_when_shown_and_next_after_the_last_closes_everything()
    {
        Load("One", "Two", "Three");
        var second = _trigger.dialogues.dialogue[1];
        second.Actions = _wave;
        second.TriggerEvents = new SceneEvent();
        _rig.Record(second.TriggerEvents, "line two");
        _trigger.TriggerDialogue();
        Assert.Empty(_rig.Calls);

        // The speaker changes action before the line's own events are raised. The first line had
        // neither, so the log was empty until now.
        _rig.Dialogues.DisplayNextSentence();
        Assert.Equal(["Idle:end", "Wave:start", "line two"], _rig.Calls);
        // The third line sets no action, so Wave carries on until the conversation closes.
        _rig.Dialogues.DisplayNextSentence();
        _rig.Calls.Clear();
        // There is no fourth line, so this call closes the conversation: the speaker returns to
        // the default action first, then the end event is raised.
        _rig.Dialogues.DisplayNextSentence();

        Assert.Equal(["Wave:end", "Idle:start", "end"], _rig.Calls);
        Assert.False(_rig.Dialogues.isDialoging);
        Assert.False(_rig.ControlWithheld);
        Assert.False(_shot.GameObject.ActiveSelf);
        Assert.Equal(0, _shot.Priority);
        Assert.False(_box.GetBool("IsOpen"));
        Assert.Equal(new BlendDefinition(BlendStyle.EaseInOut, 3f), _rig.Cameras.CameraBrain!.DefaultBlend);
    }

    [Fact]
    public void A_conversation_with_no_lines_opens_and_closes_in_one_call()
    {
        Load();
        var priorities = new List<int>();
        var controlled = new List<bool>();
        // Samples the state at the moment the end event is raised: priority is already 0 and
        // control is back, so a listener may start something new. One entry in each list also
        // shows that it is raised once.
        _trigger.dialogues.DialogueEndEvent.AddListener(() =>
        {
            priorities.Add(_shot.Priority);
            controlled.Add(_rig.ControlWithheld);
        });

        _trigger.TriggerDialogue();

        // Closing restarts the default action even though it is already the current one, hence its
        // end and start.
        Assert.Equal(["Idle:end", "Idle:start", "end"], _rig.Calls);
        Assert.Equal([0], priorities);
        Assert.Equal([false], controlled);
        Assert.False(_shot.GameObject.ActiveSelf);
        Assert.False(_rig.Dialogues.isDialoging);
    }

    [Fact]
    public void Without_a_shot_the_conversation_is_refused_with_a_logged_error_and_nothing_changes()
    {
        Load("Never shown");
        // The missing shot must be noticed before anything is touched; the checks below cover
        // control, HUD, both labels, the current dialogue and the camera blend.
        _trigger.dialogues.Focus = null;
        _line.Value = "before";

        _trigger.TriggerDialogue();

        Assert.True(_rig.Engine.LogBook.Contains("There is No Focus For Dialogue"));
        Assert.False(_rig.Dialogues.isDialoging);
        Assert.False(_rig.ControlWithheld);
        Assert.False(_rig.Hud.isFocus);
        Assert.Equal("before", _line.Value);
        Assert.Equal("", _name.Value);
        Assert.Null(_rig.Dialogues.currentDialogue);
        Assert.Equal(BlendDefinition.Default, _rig.Cameras.CameraBrain!.DefaultBlend);
        Assert.Empty(_rig.Calls);
    }

    [Fact]
    public void An_empty_line_clears_the_box_and_TypeText_called_twice_types_both_on_one_label()
    {
        Load("", "x");
        // Old text shows that a line with no characters still clears the label.
        _line.Value = "old";
        _trigger.TriggerDialogue();
        _rig.Run(2);
        Assert.Equal("", _line.Value);

        var typer = _line.GameObject.AddComponent<TypeText>();
        typer.Txt = _line;
        typer.TypeSentence("ab");
        // TypeText does not stop its earlier run. This call clears the label and writes "c"; in
        // the next frame the first run adds "b" and the second "d", giving "cbd".
        typer.TypeSentence("cd");
        _rig.Run(1);
        Assert.Equal("cbd", _line.Value);
    }
}
