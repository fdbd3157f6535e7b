using PetCare.Platform.Core;
using PetCare.Platform.Input;

namespace PetCare.Game.Presentation;

/// <summary>Switches a component on and off with a key (F3 for the frame-time readout).</summary>
public sealed class ToggleKey : Behaviour
{
    public Key Key = Key.F3;

    public Behaviour? Target;

    protected override void OnFrame()
    {
        if (Target is not null && Engine.Input.WasKeyPressed(Key)) Target.Enabled = !Target.Enabled;
    }
}
