using System.Numerics;
using PetCare.Platform.Input;

namespace PetCare.Tests.Support;

/// <summary>
/// Device input a test holds: keys and mouse buttons stay down until let go, a tap lasts one
/// frame, touches last the next frame only, the pointer and pad sticks stay where they are put.
/// </summary>
public sealed class HeldInput : IInputSource
{
    private readonly HashSet<Key> _keys = new();
    private readonly HashSet<Key> _taps = new();
    private readonly HashSet<MouseButton> _buttons = new();
    private readonly List<Touch> _touches = new();
    private readonly Dictionary<GamepadAxis, float> _sticks = new();

    public Vector2 Pointer = new(640f, 360f);

    public bool Mobile;

    public void Hold(params Key[] keys) => _keys.UnionWith(keys);

    public void Release(params Key[] keys) => _keys.ExceptWith(keys);

    /// <summary>Down for the next frame, up the one after.</summary>
    public void Tap(Key key) => _taps.Add(key);

    public void Hold(MouseButton button) => _buttons.Add(button);

    public void Release(MouseButton button) => _buttons.Remove(button);

    public void Stick(GamepadAxis axis, float value) => _sticks[axis] = value;

    /// <summary>Reported in the next frame, in the order added.</summary>
    public void Touch(Touch touch) => _touches.Add(touch);

    public void Fill(InputState state, int frame)
    {
        state.IsMobilePlatform = Mobile;
        state.MousePosition = Pointer;
        foreach (var key in _keys) state.HoldKey(key);
        foreach (var key in _taps) state.HoldKey(key);
        foreach (var button in _buttons) state.HoldButton(button);
        foreach (var (axis, value) in _sticks) state.SetGamepadAxis(axis, value);
        foreach (var touch in _touches) state.AddTouch(touch);
        _taps.Clear();
        _touches.Clear();
    }
}
