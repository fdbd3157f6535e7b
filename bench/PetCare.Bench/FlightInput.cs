using System.Numerics;
using PetCare.Platform.Input;

namespace PetCare.Bench;

/// <summary>
/// Running flight round and round: run and fly toggled on at the start, forward held, the camera
/// orbit turned by the right stick or, on a touch screen, by a finger dragging on its right side.
/// </summary>
public sealed class FlightInput(bool touch) : IInputSource
{
    private const int RunFrame = 2;
    private const int FlyFrame = 4;
    private const float OrbitStick = 0.3f;

    // A tenth of the pixels dragged is the orbit input: 3 pixels a frame match the stick.
    private static readonly Touch Drag = new(1, TouchPhase.Moved, new Vector2(900f, 300f), new Vector2(3f, 0f));

    public void Fill(InputState state, int frame)
    {
        if (frame == RunFrame) state.HoldKey(Key.LeftShift);
        if (frame == FlyFrame) state.HoldKey(Key.F);
        state.HoldKey(Key.W);
        state.IsMobilePlatform = touch;
        if (touch) state.AddTouch(Drag);
        else state.SetGamepadAxis(GamepadAxis.RightX, OrbitStick);
    }
}
