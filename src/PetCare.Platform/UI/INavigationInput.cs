using PetCare.Platform.Input;

namespace PetCare.Platform.UI;

/// <summary>A device that moves the UI focus and presses the focused control (the keyboard, the gamepad).</summary>
public interface INavigationInput
{
    NavigationCommand Read(InputState input);
}
