namespace PetCare.Platform.Input;

/// <summary>Face buttons by position on a common pad: A bottom, B right, X left, Y top.</summary>
public enum GamepadButton
{
    A,
    B,
    X,
    Y,
    LeftBumper,
    RightBumper,
    Start,
    Back,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
}
