using System.Collections;
using PetCare.Game.Camera;
using PetCare.Game.Story;
using PetCare.Platform.Core;
using PetCare.Platform.Routines;

namespace PetCare.Game.Scenes;

/// <summary>
/// The story stage's running order: the sample cutscene on the first frame, the conversation a
/// pause after it ends, and the focus shot a pause after the conversation closes.
/// </summary>
public sealed class StorySequence : Behaviour
{
    public TimelineController? Cutscene;
    public DialogueTrigger? Conversation;
    public CameraFocus? Shot;

    /// <summary>Seconds of free play between the pieces.</summary>
    public float Pause = 1f;

    protected override void OnFirstFrame() => Cutscene?.Play();

    public void CutsceneOver() => StartRoutine(After(() => Conversation?.TriggerDialogue()));

    public void ConversationOver() => StartRoutine(After(() => Shot?.Focus()));

    private IEnumerator After(Action next)
    {
        yield return Wait.Seconds(Pause);
        next();
    }
}
