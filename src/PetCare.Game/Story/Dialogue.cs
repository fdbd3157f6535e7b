using PetCare.Platform.Events;

namespace PetCare.Game.Story;

/// <summary>One line of a conversation, with the action and events it starts when shown.</summary>
public sealed class Dialogue
{
    public string sentences = "";
    public ActionTrigger? Actions;
    public SceneEvent? TriggerEvents;
}
