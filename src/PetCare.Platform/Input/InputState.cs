using System.Numerics;

namespace PetCare.Platform.Input;

/// <summary>
/// This frame's input. Sources report what is held; "pressed" and "released" are the changes
/// from the previous frame. Nothing here allocates per frame.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private const int ButtonCount = 3;
    private const int MaxTypedPerFrame = 64;

    private readonly bool[] _keys = new bool[KeyCount];
    private readonly bool[] _previousKeys = new bool[KeyCount];
    private readonly bool[] _buttons = new bool[ButtonCount];
    private readonly bool[] _previousButtons = new bool[ButtonCount];
    private readonly char[] _typed = new char[MaxTypedPerFrame];
    private int _typedCount;
    private Vector2 _previousMouse;
    private bool _mouseSeen;

    public Vector2 MousePosition { get; set; }

    /// <summary>Pointer movement since the last frame, in window pixels (zero on the first frame).</summary>
    public Vector2 MouseDelta { get; private set; }

    /// <summary>Wheel notches this frame, positive away from the player.</summary>
    public float MouseWheel { get; set; }

    /// <summary>Characters typed this frame, in order.</summary>
    public ReadOnlySpan<char> Typed => _typed.AsSpan(0, _typedCount);

    public bool IsKeyDown(Key key) => _keys[(int)key];

    public bool WasKeyPressed(Key key) => _keys[(int)key] && !_previousKeys[(int)key];

    public bool WasKeyReleased(Key key) => !_keys[(int)key] && _previousKeys[(int)key];

    public bool AnyKeyPressed
    {
        get
        {
            for (var i = 1; i < KeyCount; i++)
                if (_keys[i] && !_previousKeys[i]) return true;
            return false;
        }
    }

    public bool IsButtonDown(MouseButton button) => _buttons[(int)button];

    public bool WasButtonPressed(MouseButton button) => _buttons[(int)button] && !_previousButtons[(int)button];

    public bool WasButtonReleased(MouseButton button) => !_buttons[(int)button] && _previousButtons[(int)button];

    public bool AnyButtonPressed => WasButtonPressed(MouseButton.Left) || WasButtonPressed(MouseButton.Right) || WasButtonPressed(MouseButton.Middle);

    /// <summary>Holds a key this frame; several sources may hold the same key.</summary>
    public void HoldKey(Key key) => _keys[(int)key] = true;

    public void HoldButton(MouseButton button) => _buttons[(int)button] = true;

    public void AddTyped(char c)
    {
        if (_typedCount < MaxTypedPerFrame) _typed[_typedCount++] = c;
    }

    /// <summary>Called once per frame before the sources fill the state.</summary>
    internal void BeginFrame()
    {
        Array.Copy(_keys, _previousKeys, KeyCount);
        Array.Clear(_keys);
        Array.Copy(_buttons, _previousButtons, ButtonCount);
        Array.Clear(_buttons);
        _typedCount = 0;
        MouseWheel = 0;
        _previousMouse = MousePosition;
    }

    /// <summary>Called after the sources filled the state.</summary>
    internal void EndFill()
    {
        MouseDelta = _mouseSeen ? MousePosition - _previousMouse : Vector2.Zero;
        _mouseSeen = true;
    }
}
