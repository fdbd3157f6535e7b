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

    private static readonly int PadAxisCount = Enum.GetValues<GamepadAxis>().Length;
    private static readonly int PadButtonCount = Enum.GetValues<GamepadButton>().Length;

    private readonly bool[] _keys = new bool[KeyCount];
    private readonly float[] _padAxes = new float[PadAxisCount];
    private readonly bool[] _padButtons = new bool[PadButtonCount];
    private readonly bool[] _previousPadButtons = new bool[PadButtonCount];
    private readonly List<Touch> _touches = new();
    private readonly bool[] _previousKeys = new bool[KeyCount];
    private readonly bool[] _buttons = new bool[ButtonCount];
    private readonly bool[] _previousButtons = new bool[ButtonCount];
    private readonly char[] _typed = new char[MaxTypedPerFrame];
    private int _typedCount;
    private Vector2 _previousMouse;
    private bool _mouseSeen;

    public Vector2 MousePosition { get; set; }

    /// <summary>Mouse movement as the look axes: a tenth of the pixels moved, y up, times the player's sensitivity.</summary>
    public float MouseX => MouseDelta.X * MouseAxisScale * LookSensitivity;

    public float MouseY => -MouseDelta.Y * MouseAxisScale * LookSensitivity * LookYSign;

    /// <summary>The player's camera speed for the look axes (the mouse and the right stick), 1 as built.</summary>
    public float LookSensitivity { get; set; } = 1f;

    /// <summary>The player's invert-Y: pushing up on a look axis looks down.</summary>
    public bool InvertLookY { get; set; }

    private float LookYSign => InvertLookY ? -1f : 1f;

    private const float MouseAxisScale = 0.1f;

    /// <summary>Named axes and buttons the game reads (bound to keys, pads and on-screen controls).</summary>
    public ControlLayer Controls { get; } = new();

    /// <summary>Fingers on the screen; empty on a desktop, where the mouse is the pointer.</summary>
    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>A phone or tablet; the desktop build is not one.</summary>
    public bool IsMobilePlatform { get; set; }

    public bool GamepadConnected { get; set; }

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

    /// <summary>An axis of the pad; the right stick is the look stick and follows the player's look settings.</summary>
    public float GetGamepadAxis(GamepadAxis axis) => axis switch
    {
        GamepadAxis.RightX => _padAxes[(int)axis] * LookSensitivity,
        GamepadAxis.RightY => _padAxes[(int)axis] * LookSensitivity * LookYSign,
        _ => _padAxes[(int)axis],
    };

    public bool IsGamepadButtonDown(GamepadButton button) => _padButtons[(int)button];

    public bool WasGamepadButtonPressed(GamepadButton button) => _padButtons[(int)button] && !_previousPadButtons[(int)button];

    public void SetGamepadAxis(GamepadAxis axis, float value) => _padAxes[(int)axis] = Math.Clamp(value, -1f, 1f);

    public void HoldGamepadButton(GamepadButton button) => _padButtons[(int)button] = true;

    public void AddTouch(Touch touch) => _touches.Add(touch);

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
        Array.Copy(_padButtons, _previousPadButtons, PadButtonCount);
        Array.Clear(_padButtons);
        Array.Clear(_padAxes);
        _touches.Clear();
        _typedCount = 0;
        MouseWheel = 0;
        _previousMouse = MousePosition;
    }

    /// <summary>Called after the sources filled the state.</summary>
    internal void EndFill()
    {
        MouseDelta = _mouseSeen ? MousePosition - _previousMouse : Vector2.Zero;
        _mouseSeen = true;
        Controls.Rebuild(this);
    }
}
