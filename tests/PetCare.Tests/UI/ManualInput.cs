using System.Numerics;
using PetCare.Platform.Input;

namespace PetCare.Tests.UI;

/// <summary>Input a test holds by hand: a pointer, the left button, keys and a gamepad.</summary>
internal sealed class ManualInput : IInputSource
{
    public Vector2 Pointer;
    public bool LeftHeld;
    public readonly HashSet<Key> Keys = new();
    public readonly HashSet<GamepadButton> PadButtons = new();

    /// <summary>The gamepad's left stick, y up.</summary>
    public Vector2 LeftStick;

    public void Fill(InputState state, int frame)
    {
        state.MousePosition = Pointer;
        if (LeftHeld) state.HoldButton(MouseButton.Left);
        foreach (var key in Keys) state.HoldKey(key);
        foreach (var button in PadButtons) state.HoldGamepadButton(button);
        state.SetGamepadAxis(GamepadAxis.LeftX, LeftStick.X);
        state.SetGamepadAxis(GamepadAxis.LeftY, LeftStick.Y);
    }
}
