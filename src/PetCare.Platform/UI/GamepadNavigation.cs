using PetCare.Platform.Input;

namespace PetCare.Platform.UI;

/// <summary>
/// The D-pad and the left stick move the focus; A presses the focused control. A stick push
/// counts once: it must come back towards the centre before it steps again.
/// </summary>
public sealed class GamepadNavigation : INavigationInput
{
    /// <summary>How far the stick must lean to step.</summary>
    private const float PushedPast = 0.6f;

    /// <summary>Below this the push is over.</summary>
    private const float ReleasedBelow = 0.3f;

    private MoveDirection _stickHeld;

    public NavigationCommand Read(InputState input)
    {
        var stick = StickDirection(input);
        var stickStep = stick != _stickHeld ? stick : MoveDirection.None;
        _stickHeld = stick;
        var move = DPad(input);
        return new NavigationCommand(move != MoveDirection.None ? move : stickStep, input.WasGamepadButtonPressed(GamepadButton.A));
    }

    private static MoveDirection DPad(InputState input)
    {
        if (input.WasGamepadButtonPressed(GamepadButton.DPadUp)) return MoveDirection.Up;
        if (input.WasGamepadButtonPressed(GamepadButton.DPadDown)) return MoveDirection.Down;
        if (input.WasGamepadButtonPressed(GamepadButton.DPadLeft)) return MoveDirection.Left;
        if (input.WasGamepadButtonPressed(GamepadButton.DPadRight)) return MoveDirection.Right;
        return MoveDirection.None;
    }

    private MoveDirection StickDirection(InputState input)
    {
        var x = input.GetGamepadAxis(GamepadAxis.LeftX);
        var y = input.GetGamepadAxis(GamepadAxis.LeftY);
        if (_stickHeld != MoveDirection.None && Lean(_stickHeld, x, y) > ReleasedBelow) return _stickHeld;
        if (MathF.Abs(x) >= MathF.Abs(y))
        {
            if (x > PushedPast) return MoveDirection.Right;
            if (x < -PushedPast) return MoveDirection.Left;
        }
        else
        {
            if (y > PushedPast) return MoveDirection.Up;
            if (y < -PushedPast) return MoveDirection.Down;
        }
        return MoveDirection.None;
    }

    /// <summary>How far the stick leans that way (the stick's y is up).</summary>
    private static float Lean(MoveDirection direction, float x, float y) => direction switch
    {
        MoveDirection.Right => x,
        MoveDirection.Left => -x,
        MoveDirection.Up => y,
        _ => -y,
    };
}
