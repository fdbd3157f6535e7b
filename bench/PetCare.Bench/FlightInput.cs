using PetCare.Platform.Input;

namespace PetCare.Bench;

/// <summary>Running flight round and round: run and fly toggled on at the start, forward held, the camera orbit turned by the right stick.</summary>
public sealed class FlightInput : IInputSource
{
    private const int RunFrame = 2;
    private const int FlyFrame = 4;
    private const float OrbitStick = 0.3f;

    public void Fill(InputState state, int frame)
    {
        if (frame == RunFrame) state.HoldKey(Key.LeftShift);
        if (frame == FlyFrame) state.HoldKey(Key.F);
        state.HoldKey(Key.W);
        state.SetGamepadAxis(GamepadAxis.RightX, OrbitStick);
    }
}
