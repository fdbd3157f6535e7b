using System.Collections;
using PetCare.Game.Persistence;
using PetCare.Game.Scenes;
using PetCare.Game.Services;
using PetCare.Platform.Core;
using PetCare.Platform.Storage;
using PetCare.Platform.UI;

namespace PetCare.Game.Menus;

/// <summary>
/// Drives the mode selection: pet mode to its level list, human mode to its own, back to the
/// character screen, each behind the loading panel; stores the chosen mode.
/// </summary>
public sealed class ModeSelection : Behaviour
{
    private static ModeSelection? _Instance;

    public GameObject? loadingPanel;

    /// <summary>The progress bar: an image in a fill mode.</summary>
    public Image? loadingBar;

    /// <summary>The stored instance, without any search.</summary>
    public static ModeSelection? Instance => _Instance;

    protected override void OnWake()
    {
        if (!_Instance.IsLive()) _Instance = this;
    }

    /// <summary>The interstitial is asked for unguarded, after the switch has started.</summary>
    public void levelLoadSelection(string sceneName)
    {
        StartRoutine(SceneSwitch.AfterPause(this, loadingPanel, sceneName, ShowProgress));
        AddsCalling.Show_Ads();
    }

    /// <summary>The human-mode button.</summary>
    public void CheckForMode() => StartRoutine(SceneSwitch.AfterPause(this, loadingPanel, SceneNames.HumanLevelSelection, ShowProgress));

    /// <summary>Back to the character screen; no advertisement.</summary>
    public void backButton() => StartRoutine(SceneSwitch.AfterPause(this, loadingPanel, SceneNames.CharacterCustomization, ShowProgress));

    public void setPlayerPref(int num) => PreferenceStore.SetInt(PreferenceKeys.Mode, num);

    public void Ads() => GuardedCall.Run(AddsCalling.Show_Ads, "No Ads");

    public void Rating() => GuardedCall.Run(AddsCalling.Show_Rating, "Rating");

    public void GoogleAnalytic(string Msg) => GuardedCall.LogScreen(Msg, "Analytic Error");

    private void ShowProgress(float progress)
    {
        if (loadingBar is not null) loadingBar.FillAmount = LoadingProgress.BarValue(progress);
    }
}
