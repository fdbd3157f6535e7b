using System.Collections;
using PetCare.Game.Scenes;
using PetCare.Platform.Core;
using PetCare.Platform.Input;
using PetCare.Platform.Routines;

namespace PetCare.Game.Menus;

/// <summary>
/// Holds the first scene for eight seconds of game time, then loads the main menu. Any key,
/// click or gamepad button skips to the same load, as desktop players expect.
/// </summary>
public sealed class @splash : Behaviour
{
    public const float HoldSeconds = 8f;

    private static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();

    private bool _leaving;

    protected override void OnFirstFrame()
    {
        Engine.Time.TimeScale = 1f;
        StartRoutine(WaitThenLeave());
        Engine.Screen.SleepTimeout = Screen.NeverSleep;
    }

    protected override void OnFrame()
    {
        if (SkipPressed(Engine.Input)) wait();
    }

    /// <summary>
    /// Loads "MainMenu" in place of the splash, built a slice a frame while the splash stays on
    /// screen; a second call (the timer after a skip) does nothing.
    /// </summary>
    public void wait()
    {
        if (_leaving) return;
        _leaving = true;
        StopAllRoutines();
        Engine.Scenes.LoadSceneAsync(SceneNames.MainMenu);
    }

    private IEnumerator WaitThenLeave()
    {
        yield return Wait.Seconds(HoldSeconds);
        wait();
    }

    /// <summary>F11 switches to full screen and is not meant as a skip.</summary>
    private static bool SkipPressed(InputState input)
    {
        if (input.AnyButtonPressed || (input.AnyKeyPressed && !input.WasKeyPressed(Key.F11))) return true;
        foreach (var button in PadButtons)
            if (input.WasGamepadButtonPressed(button)) return true;
        return false;
    }
}
