using System.Collections;
using PetCare.Game.Camera;
using PetCare.Game.Core;
using PetCare.Game.Level;
using PetCare.Platform.Animation;
using PetCare.Platform.Cameras;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.UI;

namespace PetCare.Game.Story;

/// <summary>
/// Runs one conversation at a time: opens the box, cuts to the conversation's shot at priority
/// 20, withholds control, types each line one character a frame and moves on when asked; at the
/// end it puts everything back and fires the conversation's end event.
/// </summary>
public sealed class DialogueManager : HubManager<DialogueManager>
{
    public const string NoFocusMessage = "There is No Focus For Dialogue";
    public const string IsOpenParameter = "IsOpen";
    public const int ShotPriority = 20;

    // Room for a long conversation, so the first one does not grow the queue mid-play.
    private const int QueuedLines = 16;

    private readonly SentenceReveal _reveal = new();
    private FrameSteps _typing;

    public Text? nameText;
    public Text? dialogueText;
    public Animator? DialogueBoxAnimator;
    public Queue<Dialogue> AllDialogues = new(QueuedLines);
    public bool isDialoging;
    public VirtualCamera? Focus;
    public UIManager? UI;
    public float filedOfView;
    public bool defaultState;
    public HumanoidBehavior? m_Character;
    public Dialogues? currentDialogue;
    public BlendDefinition BlendModeStart = BlendDefinition.Default;
    public BlendDefinition BlendModeEnd = BlendDefinition.Default;

    /// <summary>The registered manager; when none, the scene is searched and what is found registered.</summary>
    public static DialogueManager? Instance => StoredOrFound;

    public override void Init()
    {
        AllDialogues = new Queue<Dialogue>(QueuedLines);
        UI = UIManager.Instance;
    }

    public void StartDialogue(Dialogues dialogues)
    {
        if (!dialogues.Focus.IsLive())
        {
            Log.Error(NoFocusMessage);
            return;
        }
        BlendModeStart = dialogues.BlendModeStart;
        BlendModeEnd = dialogues.BlendModeEnd;
        m_Character = dialogues.Human;
        currentDialogue = dialogues;
        Focus = dialogues.Focus;
        filedOfView = dialogues.FiledOfview;
        defaultState = dialogues.AtEndDefaultState;

        Dialoging(true);
        if (nameText is not null) nameText.Value = dialogues.Human?.CharacterName ?? "";
        AllDialogues.Clear();
        foreach (var line in dialogues.dialogue) AllDialogues.Enqueue(line);
        CameraManager.Instance?.BlendModeChange(BlendModeStart);
        DisplayNextSentence();
    }

    public void DisplayNextSentence()
    {
        if (AllDialogues.Count == 0)
        {
            if (defaultState) m_Character?.SetDefaultState();
            EndDialogue();
            return;
        }
        StopAllRoutines();
        var line = AllDialogues.Dequeue();
        if (dialogueText is not null) _typing.Start(Engine, _reveal.Restart(dialogueText, line.sentences));
        else _typing.Stop();
        line.Actions?.SetAction();
        line.TriggerEvents?.Invoke();
    }

    public void EndDialogue()
    {
        CameraManager.Instance?.BlendModeChange(BlendModeEnd);
        Dialoging(false);
        currentDialogue?.DialogueEndEvent.Invoke();
    }

    public void Dialoging(bool IsDialoging)
    {
        isDialoging = IsDialoging;
        if (Focus.IsLive())
        {
            Focus!.FieldOfView = filedOfView;
            Focus.GameObject.SetActive(IsDialoging);
            Focus.Priority = IsDialoging ? ShotPriority : 0;
        }
        UI?.Focus(IsDialoging);
        DialogueBoxAnimator?.SetBool(IsOpenParameter, IsDialoging);
    }

    /// <summary>The line is typed from here rather than by a routine, so moving a conversation on allocates nothing.</summary>
    protected override void OnFrame() => _typing.Advance(Engine);

    public float BoolFloat(bool Value, float PositiveValue, float NegativeValue) => Value ? PositiveValue : NegativeValue;
}
