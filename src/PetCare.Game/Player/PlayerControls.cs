/*
 * Ties each control name to keyboard and gamepad inputs, so a reader can ask by name without
 * knowing the device. Bind registers them all on the control layer it is given and keeps no state
 * here. A private helper gives a button its key and its pad button together.
 */
using PetCare.Platform.Input;

namespace PetCare.Game.Player;

/// <summary>The names the game reads from the control layer and the keys and pad buttons behind them.</summary>
public static class PlayerControls
{
    /// <summary>
    /// These strings are what the bindings are registered under, so a reader must pass exactly the
    /// same text.
    /// </summary>
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string Jump = "Jump";
    public const string Run = "Run";
    public const string Fly = "Fly";
    public const string Action = "Action";
    public const string Throw = "Throw";
    public const string Pause = "Pause";

    public static void Bind(ControlLayer controls)
    {
        // Key pairs run left then right, and down then up for the vertical axis; keep that order
        // when adding one.
        controls.BindAxis(Horizontal, Key.A, Key.D);
        controls.BindAxis(Horizontal, Key.Left, Key.Right);
        controls.BindAxis(Horizontal, GamepadAxis.LeftX);
        controls.BindAxis(Vertical, Key.S, Key.W);
        controls.BindAxis(Vertical, Key.Down, Key.Up);
        controls.BindAxis(Vertical, GamepadAxis.LeftY);
        Button(controls, Jump, Key.Space, GamepadButton.A);
        Button(controls, Run, Key.LeftShift, GamepadButton.X);
        Button(controls, Fly, Key.F, GamepadButton.Y);
        Button(controls, Action, Key.E, GamepadButton.B);
        Button(controls, Throw, Key.Q, GamepadButton.RightBumper);
        Button(controls, Pause, Key.Escape, GamepadButton.Start);
    }

    private static void Button(ControlLayer controls, string name, Key key, GamepadButton pad)
    {
        controls.BindButton(name, key);
        controls.BindButton(name, pad);
    }
}
