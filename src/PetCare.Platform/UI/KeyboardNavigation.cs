using PetCare.Platform.Input;

namespace PetCare.Platform.UI;

/// <summary>Arrow keys move the focus; Enter or Space press the focused control. Each press counts once.</summary>
public sealed class KeyboardNavigation : INavigationInput
{
    public NavigationCommand Read(InputState input)
        => new(MoveOf(input), input.WasKeyPressed(Key.Enter) || input.WasKeyPressed(Key.Space));

    private static MoveDirection MoveOf(InputState input)
    {
        if (input.WasKeyPressed(Key.Up)) return MoveDirection.Up;
        if (input.WasKeyPressed(Key.Down)) return MoveDirection.Down;
        if (input.WasKeyPressed(Key.Left)) return MoveDirection.Left;
        if (input.WasKeyPressed(Key.Right)) return MoveDirection.Right;
        return MoveDirection.None;
    }
}
