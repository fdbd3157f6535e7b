/*
 * Tells the left, right and middle mouse buttons apart.
 */
namespace PetCare.Platform.Input;

public enum MouseButton
{
    Left,
    Right,
    Middle,
}
