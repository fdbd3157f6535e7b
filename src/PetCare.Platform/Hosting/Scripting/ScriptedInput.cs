using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Input;
using PetCare.Platform.UI;

namespace PetCare.Platform.Hosting.Scripting;

/// <summary>
/// Plays an input script through the real input layer: each frame it applies that frame's
/// actions, then holds the script's keys and buttons on top of the device's (if any). Once the
/// script has placed the pointer, the script's pointer position wins over the device's.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly IReadOnlyList<ScriptAction> _actions;
    private readonly IInputSource? _device;
    private readonly Engine _engine;
    // Room made up front for what a script holds or asks for at once, so its first key, click
    // or screenshot adds nothing to the frame's allocations.
    private const int Room = 16;
    private readonly HashSet<Key> _heldKeys = new(Room);
    private readonly bool[] _heldButtons = new bool[3];
    private readonly List<int> _releaseNextFrame = new(Room);
    private readonly List<string> _screenshots = new(Room);
    private int _next;
    private Vector2? _pointer;

    public ScriptedInput(Engine engine, InputScript script, IInputSource? device = null)
    {
        _engine = engine;
        _actions = script.Actions;
        _device = device;
    }

    /// <summary>Screenshot paths asked for by the frame just filled.</summary>
    public IReadOnlyList<string> ScreenshotsThisFrame => _screenshots;

    /// <summary>Set by a quit command; the host stops after that frame.</summary>
    public bool QuitRequested { get; private set; }

    public void Fill(InputState state, int frame)
    {
        _device?.Fill(state, frame);
        _screenshots.Clear();
        ReleaseClicksOfLastFrame();
        while (_next < _actions.Count && _actions[_next].Frame <= frame) Apply(_actions[_next++]);

        foreach (var key in _heldKeys) state.HoldKey(key);
        for (var b = 0; b < _heldButtons.Length; b++)
            if (_heldButtons[b]) state.HoldButton((MouseButton)b);
        if (_pointer is { } pointer) state.MousePosition = pointer;
    }

    private void ReleaseClicksOfLastFrame()
    {
        foreach (var button in _releaseNextFrame) _heldButtons[button] = false;
        _releaseNextFrame.Clear();
    }

    private void Apply(ScriptAction action)
    {
        switch (action.Kind)
        {
            case ScriptActionKind.KeyDown: _heldKeys.Add(action.Key); break;
            case ScriptActionKind.KeyUp: _heldKeys.Remove(action.Key); break;
            case ScriptActionKind.Move: _pointer = new Vector2(action.X, action.Y); break;
            case ScriptActionKind.Press: _heldButtons[(int)action.Button] = true; break;
            case ScriptActionKind.Release: _heldButtons[(int)action.Button] = false; break;
            case ScriptActionKind.ClickUi: ClickUi(action.Argument); break;
            case ScriptActionKind.Screenshot: _screenshots.Add(action.Argument); break;
            case ScriptActionKind.Quit: QuitRequested = true; break;
        }
    }

    private void ClickUi(string name)
    {
        if (!UiLayout.TryFindCentre(_engine, name, out var centre))
        {
            Log.Error($"click-ui: no live, visible UI element named '{name}'.");
            return;
        }
        _pointer = centre;
        _heldButtons[(int)MouseButton.Left] = true;
        _releaseNextFrame.Add((int)MouseButton.Left);
    }
}
