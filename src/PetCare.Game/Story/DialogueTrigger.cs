using PetCare.Platform.Core;

namespace PetCare.Game.Story;

/// <summary>Holds one conversation; its shot stays off until the conversation starts.</summary>
public sealed class DialogueTrigger : Behaviour
{
    public Dialogues dialogues = new();

    protected override void OnFirstFrame()
    {
        if (dialogues.Focus.IsLive()) dialogues.Focus!.GameObject.SetActive(false);
    }

    public void TriggerDialogue() => DialogueManager.Instance?.StartDialogue(dialogues);
}
