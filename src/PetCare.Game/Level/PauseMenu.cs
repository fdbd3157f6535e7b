using PetCare.Game.Core;
using PetCare.Game.Menus;
using PetCare.Game.Player;
using PetCare.Game.Presentation;
using PetCare.Game.Scenes;
using PetCare.Platform.Core;
using PetCare.Platform.Input;
using PetCare.Platform.UI;

namespace PetCare.Game.Level;

/// <summary>
/// The pause menu: Esc (or the pad's Start, or the pause button) stops game time and opens it;
/// resuming gives back the time scale and player control from before. Opening it asks the hub
/// for an interstitial. Uses the engine's own per-frame callback, as it must answer while time
/// stands still and whether or not a hub is ticking.
/// </summary>
public sealed class PauseMenu : Behaviour
{
    public GameObject? Panel;

    /// <summary>Locked while the settings are open over the pause card.</summary>
    public CanvasGroup? PanelGroup;

    /// <summary>The settings panel the pause card opens.</summary>
    public SettingsMenu? Settings;

    /// <summary>Shows "Sound: On" or "Sound: Off".</summary>
    public Text? SoundLabel;

    public Image? SoundIcon;

    /// <summary>The frame-time readout the menu switches (F3 does too); shows "Frame time: On" or "Off".</summary>
    public FpsDisplay? FrameTime;

    public Text? FrameTimeLabel;

    /// <summary>While it is shown the game cannot be paused (a scene is being loaded).</summary>
    public GameObject? Loading;

    private float _resumeTimeScale = 1f;
    private bool _controlBefore = true;

    public bool IsPaused { get; private set; }

    protected override void OnFirstFrame() => ShowSound();

    protected override void OnFrame()
    {
        // F3 works while paused too; the row follows it.
        if (IsPaused) ShowFrameTime();
        if (!Engine.Input.Controls.GetButtonDown(PlayerControls.Pause) || EscClosesAPanel()) return;
        if (IsPaused) Resume();
        else Pause();
    }

    /// <summary>
    /// Esc belongs to a panel that closes on it (the settings, a hint that goes away at Esc):
    /// one press, one effect. The hint goes on the key's release, so it is still shown here.
    /// </summary>
    private bool EscClosesAPanel()
        => Settings is { IsOpen: true }
            || (Engine.Input.WasKeyPressed(Key.Escape) && Engine.Scenes.FindObjectOfType<GoAwayAtEscapeKey>() is not null);

    public void Pause()
    {
        if (IsPaused || (Loading.IsLive() && Loading.ActiveInHierarchy)) return;
        IsPaused = true;
        _resumeTimeScale = Engine.Time.TimeScale;
        Engine.Time.TimeScale = 0f;
        if (Controller() is { } controller)
        {
            _controlBefore = controller.CanControl;
            controller.CanControl = false;
        }
        ShowSound();
        ShowFrameTime();
        Panel?.SetActive(true);
        GameManager.Instance?.PauseAds();
    }

    public void Resume()
    {
        if (!IsPaused) return;
        IsPaused = false;
        Panel?.SetActive(false);
        Engine.EventSystem.SetSelected(null);
        Engine.Time.TimeScale = _resumeTimeScale;
        if (Controller() is { } controller) controller.CanControl = _controlBefore;
    }

    public void OpenSettings() => Settings?.Open();

    /// <summary>Plays the current activity again from its start.</summary>
    public void Restart() => Leave(ui => ui.LoadScene(SceneNames.GamePlay));

    public void LevelList() => Leave(ui => ui.OpenLevelList());

    public void QuitToMenu() => Leave(ui => ui.LoadScene(SceneNames.MainMenu));

    public void ToggleSound()
    {
        GlobalVolume.Toggle();
        ShowSound();
    }

    public void ToggleFrameTime()
    {
        if (FrameTime is not null) PlayerSettings.ShowFrameRate = FrameTime.Enabled = !FrameTime.Enabled;
        ShowFrameTime();
    }

    /// <summary>The loading screen sets the time scale to 1 itself; the menu only has to close.</summary>
    private void Leave(Action<UIManager> load)
    {
        IsPaused = false;
        Panel?.SetActive(false);
        Engine.EventSystem.SetSelected(null);
        if (UIManager.Instance is { } ui) load(ui);
        else Engine.Time.TimeScale = _resumeTimeScale;
    }

    private void ShowSound()
    {
        var on = GlobalVolume.IsOn;
        if (SoundLabel is not null) SoundLabel.Value = on ? "Sound: On" : "Sound: Off";
        if (SoundIcon is not null) SoundIcon.Sprite = on ? Sprites.SoundOn : Sprites.SoundOff;
    }

    private void ShowFrameTime()
    {
        if (FrameTimeLabel is not null) FrameTimeLabel.Value = FrameTime is { Enabled: true } ? "Frame time: On" : "Frame time: Off";
    }

    private static ControllerInputManager? Controller() => GameManager.Instance?.Controller;
}
