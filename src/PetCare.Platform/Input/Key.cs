namespace PetCare.Platform.Input;

/// <summary>Keys the game reads. Digits are D0 to D9.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    Space, LeftShift, RightShift, LeftControl, Enter, Escape, Tab, Backspace,
    Up, Down, Left, Right,
    F1, F2, F3, F11,
}
