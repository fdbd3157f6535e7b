namespace PetCare.Platform.Input;

/// <summary>
/// Named axes (−1 to 1) and buttons that the game reads instead of devices. Each frame the
/// layer is rebuilt from its key and gamepad bindings; on-screen controls add their own
/// contribution with <see cref="Push"/> and <see cref="PressButton"/>. Reading a name that
/// was never bound gives 0 or false.
/// </summary>
public sealed class ControlLayer
{
    private readonly Dictionary<string, int> _axisIndex = new();
    private readonly Dictionary<string, int> _buttonIndex = new();
    private readonly List<AxisBinding> _axisBindings = new();
    private readonly List<ButtonBinding> _buttonBindings = new();
    private float[] _axes = Array.Empty<float>();
    private bool[] _buttons = Array.Empty<bool>();
    private bool[] _previousButtons = Array.Empty<bool>();

    /// <summary>Gamepad stick values below this count as rest.</summary>
    public float StickDeadZone = 0.2f;

    public void BindAxis(string name, Key negative, Key positive) => _axisBindings.Add(new AxisBinding(AxisSlot(name), negative, positive, null));

    public void BindAxis(string name, GamepadAxis axis) => _axisBindings.Add(new AxisBinding(AxisSlot(name), Key.None, Key.None, axis));

    public void BindButton(string name, Key key) => _buttonBindings.Add(new ButtonBinding(ButtonSlot(name), key, null));

    public void BindButton(string name, GamepadButton button) => _buttonBindings.Add(new ButtonBinding(ButtonSlot(name), Key.None, button));

    public float GetAxis(string name) => _axisIndex.TryGetValue(name, out var i) ? Math.Clamp(_axes[i], -1f, 1f) : 0f;

    public bool GetButton(string name) => _buttonIndex.TryGetValue(name, out var i) && _buttons[i];

    /// <summary>True on the frame the button went down.</summary>
    public bool GetButtonDown(string name) => _buttonIndex.TryGetValue(name, out var i) && _buttons[i] && !_previousButtons[i];

    public bool GetButtonUp(string name) => _buttonIndex.TryGetValue(name, out var i) && !_buttons[i] && _previousButtons[i];

    /// <summary>Adds an on-screen control's value to an axis for this frame.</summary>
    public void Push(string name, float value) => _axes[AxisSlot(name)] += value;

    /// <summary>Holds a button for this frame on behalf of an on-screen control.</summary>
    public void PressButton(string name) => _buttons[ButtonSlot(name)] = true;

    internal void Rebuild(InputState input)
    {
        Array.Copy(_buttons, _previousButtons, _buttons.Length);
        Array.Clear(_buttons);
        Array.Clear(_axes);
        foreach (var binding in _axisBindings) _axes[binding.Slot] += binding.Read(input, StickDeadZone);
        foreach (var binding in _buttonBindings)
            if (binding.IsHeld(input)) _buttons[binding.Slot] = true;
    }

    private int AxisSlot(string name) => Slot(_axisIndex, name, ref _axes);

    private int ButtonSlot(string name)
    {
        var slot = Slot(_buttonIndex, name, ref _buttons);
        if (_previousButtons.Length < _buttons.Length) Array.Resize(ref _previousButtons, _buttons.Length);
        return slot;
    }

    private static int Slot<T>(Dictionary<string, int> index, string name, ref T[] values)
    {
        if (index.TryGetValue(name, out var slot)) return slot;
        slot = index.Count;
        index[name] = slot;
        Array.Resize(ref values, slot + 1);
        return slot;
    }

    private readonly record struct AxisBinding(int Slot, Key Negative, Key Positive, GamepadAxis? Pad)
    {
        public float Read(InputState input, float deadZone)
        {
            if (Pad is { } axis)
            {
                var value = input.GetGamepadAxis(axis);
                return MathF.Abs(value) < deadZone ? 0f : value;
            }
            return (input.IsKeyDown(Positive) ? 1f : 0f) - (input.IsKeyDown(Negative) ? 1f : 0f);
        }
    }

    private readonly record struct ButtonBinding(int Slot, Key Key, GamepadButton? Pad)
    {
        public bool IsHeld(InputState input) => Pad is { } button ? input.IsGamepadButtonDown(button) : input.IsKeyDown(Key);
    }
}
