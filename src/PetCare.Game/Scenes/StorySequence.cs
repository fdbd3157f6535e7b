using PetCare.Game.Camera;
using PetCare.Game.Story;
using PetCare.Platform.Core;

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

    // Seconds until each piece starts; below zero when it is not waiting. Counted here rather
    // than in a routine so a cutscene's end starts nothing that allocates.
    private float _conversationIn = -1f;
    private float _shotIn = -1f;

    protected override void OnFirstFrame() => Cutscene?.Play();

    public void CutsceneOver() => _conversationIn = Pause;

    public void ConversationOver() => _shotIn = Pause;

    protected override void OnFrame()
    {
        if (Elapsed(ref _conversationIn)) Conversation?.TriggerDialogue();
        if (Elapsed(ref _shotIn)) Shot?.Focus();
    }

    private bool Elapsed(ref float seconds)
    {
        if (seconds < 0f) return false;
        seconds -= Engine.Time.DeltaTime;
        if (seconds > 0f) return false;
        seconds = -1f;
        return true;
    }
}
