namespace PetCare.Platform.UI;

/// <summary>A step of focus navigation, as seen on the screen.</summary>
public enum MoveDirection
{
    None,
    Left,
    Up,
    Right,
    Down,
}
