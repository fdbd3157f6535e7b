using PetCare.Platform.Input;
using Raylib_cs;
using Key = PetCare.Platform.Input.Key;
using MouseButton = PetCare.Platform.Input.MouseButton;

namespace PetCare.Desktop.Devices;

/// <summary>Reads the keyboard and mouse of the window into the frame's input.</summary>
internal sealed class DeviceInput : IInputSource
{
    private static readonly (Key Key, KeyboardKey Device)[] Keys = BuildKeyTable();

    public void Fill(InputState state, int frame)
    {
        foreach (var (key, device) in Keys)
            if (Raylib.IsKeyDown(device)) state.HoldKey(key);
        if (Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left)) state.HoldButton(MouseButton.Left);
        if (Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Right)) state.HoldButton(MouseButton.Right);
        if (Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Middle)) state.HoldButton(MouseButton.Middle);
        state.MousePosition = Raylib.GetMousePosition();
        state.MouseWheel = Raylib.GetMouseWheelMove();
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c <= char.MaxValue) state.AddTyped((char)c);
    }

    private static (Key, KeyboardKey)[] BuildKeyTable()
    {
        var table = new List<(Key, KeyboardKey)>();
        for (var k = Key.A; k <= Key.Z; k++) table.Add((k, KeyboardKey.A + (k - Key.A)));
        for (var k = Key.D0; k <= Key.D9; k++) table.Add((k, KeyboardKey.Zero + (k - Key.D0)));
        table.AddRange([
            (Key.Space, KeyboardKey.Space), (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.F1, KeyboardKey.F1), (Key.F2, KeyboardKey.F2),
            (Key.F11, KeyboardKey.F11),
        ]);
        return table.ToArray();
    }
}
