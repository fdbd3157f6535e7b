using PetCare.Platform.Cameras;
using PetCare.Platform.Events;

namespace PetCare.Game.Story;

/// <summary>A conversation: who speaks, the shot it cuts to, and its lines in order.</summary>
public sealed class Dialogues
{
    public HumanoidBehavior? Human;

    /// <summary>Kept with the record; the conversation shows <see cref="HumanoidBehavior.CharacterName"/>.</summary>
    public string SpeakerName = "";

    public bool Speak;
    public bool AtEndDefaultState = true;
    public Dialogue[] dialogue = [];
    public SceneEvent DialogueEndEvent = new();
    public VirtualCamera? Focus;
    public float FiledOfview = 40f;
    public BlendDefinition BlendModeStart = BlendDefinition.Default;
    public BlendDefinition BlendModeEnd = BlendDefinition.Default;
}
