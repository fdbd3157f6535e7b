using System.Numerics;
using PetCare.Platform.Input;

namespace PetCare.Tests.UI;

/// <summary>Input a test holds by hand: a pointer, the left button and keys.</summary>
internal sealed class ManualInput : IInputSource
{
    public Vector2 Pointer;
    public bool LeftHeld;
    public readonly HashSet<Key> Keys = new();

    public void Fill(InputState state, int frame)
    {
        state.MousePosition = Pointer;
        if (LeftHeld) state.HoldButton(MouseButton.Left);
        foreach (var key in Keys) state.HoldKey(key);
    }
}
