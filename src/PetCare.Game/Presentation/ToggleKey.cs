using PetCare.Platform.Core;
using PetCare.Platform.Events;
using PetCare.Platform.Input;

namespace PetCare.Game.Presentation;

/// <summary>Switches a component on and off with a key (F3 for the frame-time readout).</summary>
public sealed class ToggleKey : Behaviour
{
    public Key Key = Key.F3;

    public Behaviour? Target;

    /// <summary>Fires after each switch, with the target already in its new state.</summary>
    public SceneEvent OnToggled = new();

    protected override void OnFrame()
    {
        if (Target is null || !Engine.Input.WasKeyPressed(Key)) return;
        Target.Enabled = !Target.Enabled;
        OnToggled.Invoke();
    }
}
