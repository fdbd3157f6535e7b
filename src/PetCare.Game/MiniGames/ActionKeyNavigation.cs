using PetCare.Platform.Input;
using PetCare.Platform.UI;

namespace PetCare.Game.MiniGames;

/// <summary>E presses the focused button, the desktop's action key for tapping in the care games.</summary>
public sealed class ActionKeyNavigation : INavigationInput
{
    public NavigationCommand Read(InputState input) => new(MoveDirection.None, input.WasKeyPressed(Key.E));
}
