/*
 * Copies what raylib reports for the window's devices into the InputState of one frame. Fill is
 * called with the state to write and adds the held keys, mouse and typed characters, then hands
 * over to FillGamepad. Two fixed tables pair the game's keys and pad buttons with raylib's, and a
 * key without a row is not read here. The raylib calls need an open window.
 */
using PetCare.Platform.Input;
using Raylib_cs;
using Key = PetCare.Platform.Input.Key;
using MouseButton = PetCare.Platform.Input.MouseButton;
using PadAxis = PetCare.Platform.Input.GamepadAxis;
using PadButton = PetCare.Platform.Input.GamepadButton;

namespace PetCare.Desktop.Devices;

/// <summary>Reads the keyboard and mouse of the window into the frame's input.</summary>
internal sealed class DeviceInput : IInputSource
{
    private static readonly (Key Key, KeyboardKey Device)[] Keys = BuildKeyTable();

    public void Fill(InputState state, int frame)
    {
        // Reports what is down now, not what changed, so a key held over several frames is
        // reported in each of them.
        foreach (var (key, device) in Keys)
            if (Raylib.IsKeyDown(device)) state.HoldKey(key);
        if (Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left)) state.HoldButton(MouseButton.Left);
        if (Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Right)) state.HoldButton(MouseButton.Right);
        if (Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Middle)) state.HoldButton(MouseButton.Middle);
        state.MousePosition = Raylib.GetMousePosition();
        state.MouseWheel = Raylib.GetMouseWheelMove();
        // raylib queues typed characters and returns 0 once the queue is empty, so the loop takes
        // several from one frame in order. A code point above 65535, such as an emoji, does not
        // fit one char: it is taken off the queue and dropped.
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c <= char.MaxValue) state.AddTyped((char)c);
        FillGamepad(state);
    }

    private static void FillGamepad(InputState state)
    {
        state.GamepadConnected = Raylib.IsGamepadAvailable(Pad);
        // Without a pad no axis or button is written, only the flag that says so.
        if (!state.GamepadConnected) return;
        // The device reports sticks with y down; the game's axes have y up.
        state.SetGamepadAxis(PadAxis.LeftX, Raylib.GetGamepadAxisMovement(Pad, Raylib_cs.GamepadAxis.LeftX));
        // A stick pushed fully up reads -1 from the device and is stored as 1.
        state.SetGamepadAxis(PadAxis.LeftY, -Raylib.GetGamepadAxisMovement(Pad, Raylib_cs.GamepadAxis.LeftY));
        state.SetGamepadAxis(PadAxis.RightX, Raylib.GetGamepadAxisMovement(Pad, Raylib_cs.GamepadAxis.RightX));
        state.SetGamepadAxis(PadAxis.RightY, -Raylib.GetGamepadAxisMovement(Pad, Raylib_cs.GamepadAxis.RightY));
        // raylib gives triggers from -1 (released) to 1 (pressed); this maps them to 0 to 1, so a
        // half-pulled trigger at 0 becomes 0.5.
        state.SetGamepadAxis(PadAxis.LeftTrigger, (Raylib.GetGamepadAxisMovement(Pad, Raylib_cs.GamepadAxis.LeftTrigger) + 1f) / 2f);
        state.SetGamepadAxis(PadAxis.RightTrigger, (Raylib.GetGamepadAxisMovement(Pad, Raylib_cs.GamepadAxis.RightTrigger) + 1f) / 2f);
        foreach (var (button, device) in PadButtons)
            if (Raylib.IsGamepadButtonDown(Pad, device)) state.HoldGamepadButton(button);
    }

    /// <summary>
    /// raylib numbers pads from 0, so only the first one is read.
    /// </summary>
    private const int Pad = 0;

    /// <summary>
    /// Face buttons are paired by position, A being the lowest. The bumpers are raylib's Trigger1
    /// buttons; the analogue triggers are read as axes instead.
    /// </summary>
    private static readonly (PadButton, Raylib_cs.GamepadButton)[] PadButtons =
    [
        (PadButton.A, Raylib_cs.GamepadButton.RightFaceDown), (PadButton.B, Raylib_cs.GamepadButton.RightFaceRight),
        (PadButton.X, Raylib_cs.GamepadButton.RightFaceLeft), (PadButton.Y, Raylib_cs.GamepadButton.RightFaceUp),
        (PadButton.LeftBumper, Raylib_cs.GamepadButton.LeftTrigger1), (PadButton.RightBumper, Raylib_cs.GamepadButton.RightTrigger1),
        (PadButton.Start, Raylib_cs.GamepadButton.MiddleRight), (PadButton.Back, Raylib_cs.GamepadButton.MiddleLeft),
        (PadButton.DPadUp, Raylib_cs.GamepadButton.LeftFaceUp), (PadButton.DPadDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (PadButton.DPadLeft, Raylib_cs.GamepadButton.LeftFaceLeft), (PadButton.DPadRight, Raylib_cs.GamepadButton.LeftFaceRight),
    ];

    private static (Key, KeyboardKey)[] BuildKeyTable()
    {
        var table = new List<(Key, KeyboardKey)>();
        // Relies on both enums listing the letters in unbroken alphabetical order: Key.C is 2 past
        // Key.A, so it pairs with KeyboardKey.A + 2. The digits below work the same way from zero.
        for (var k = Key.A; k <= Key.Z; k++) table.Add((k, KeyboardKey.A + (k - Key.A)));
        for (var k = Key.D0; k <= Key.D9; k++) table.Add((k, KeyboardKey.Zero + (k - Key.D0)));
        // These keys have no common order in the two enums to count along, so each pair is written
        // out; a new key needs its own row here.
        table.AddRange([
            (Key.Space, KeyboardKey.Space), (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.F1, KeyboardKey.F1), (Key.F2, KeyboardKey.F2),
            (Key.F3, KeyboardKey.F3), (Key.F11, KeyboardKey.F11),
        ]);
        return table.ToArray();
    }
}
