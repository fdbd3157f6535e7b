using PetCare.Platform.Core;
using PetCare.Platform.Input;

namespace PetCare.Game.Story;

/// <summary>
/// Space, E, Enter or the pad's A move the open conversation on, like its Next button. A key
/// pressed in the frame the conversation opened does not count: it was meant for what opened it.
/// </summary>
public sealed class DialogueAdvanceKeys : Behaviour
{
    private bool _wasOpen;

    protected override void OnFrame()
    {
        var manager = DialogueManager.Instance;
        var open = manager is { isDialoging: true };
        if (open && _wasOpen && Pressed(Engine.Input)) manager!.DisplayNextSentence();
        _wasOpen = manager is { isDialoging: true };
    }

    private static bool Pressed(InputState input)
        => input.WasKeyPressed(Key.Space) || input.WasKeyPressed(Key.E) || input.WasKeyPressed(Key.Enter)
           || input.WasGamepadButtonPressed(GamepadButton.A);
}
