using System.Collections;
using PetCare.Game.Persistence;
using PetCare.Game.Services;
using PetCare.Platform.Core;
using PetCare.Platform.Routines;
using PetCare.Platform.Scenes;
using PetCare.Platform.Storage;
using PetCare.Platform.UI;

namespace PetCare.Game.Menus;

/// <summary>
/// Drives the main menu: logs the screen, switches scenes behind the loading bar (asking for an
/// interstitial first), stores the chosen mode, and offers rating, more games, the privacy
/// policy, a short waiting panel and quitting. The buttons carry the scene names and numbers.
/// </summary>
public sealed class MainMenu2 : Behaviour
{
    public const float WaitingSeconds = 2f;

    /// <summary>The loading bar, 0 to 1.</summary>
    public Slider? LoadingSlider;

    /// <summary>The percentage beside the bar.</summary>
    public Text? LoadingText;

    /// <summary>The loading panel, inactive until a switch starts.</summary>
    public GameObject? Loading;

    public GameObject? WaitingPanel;

    /// <summary>The load in progress, set by the loading routine.</summary>
    public SceneLoad? operation;

    protected override void OnFirstFrame()
    {
        Engine.Time.TimeScale = 1f;
        GoogleAnalytic("MainMenu");
    }

    public void SceneLoad(string scene) => StartRoutine(LoadingScene(scene));

    /// <summary>Not guarded: a failure reaches the button, which logs it.</summary>
    public void MoreGames() => AddsCalling.More_Games();

    public void setPref(int num) => PreferenceStore.SetInt(PreferenceKeys.Mode, num);

    public void Rating() => GuardedCall.Run(AddsCalling.Show_Rating, "Rating");

    public void Adds() => GuardedCall.Run(AddsCalling.Show_Ads, "Ads Error");

    public void GoogleAnalytic(string Msg) => GuardedCall.LogScreen(Msg, "Analytic Error");

    /// <summary>Shows the waiting panel for two seconds of game time; each call hides it two seconds after itself.</summary>
    public void showWaitPanel()
    {
        WaitingPanel?.SetActive(true);
        StartRoutine(OffPanel());
    }

    /// <summary>The alternative store's build passes no address, so its opener shows nothing.</summary>
    public void PrivacyPolicy()
    {
        var address = PreferenceStore.GetInt(PreferenceKeys.AmazonAds) != 0 ? "" : StoreConfiguration.PrivacyPolicyAddress;
        GameServices.Opener.Open(address);
    }

    /// <summary>Closes the game (the desktop's quit button).</summary>
    public void Quit() => Engine.Quit();

    private IEnumerator OffPanel()
    {
        yield return Wait.Seconds(WaitingSeconds);
        WaitingPanel?.SetActive(false);
    }

    /// <summary>The done test comes before the update: the frame the load completes leaves the bar as it was.</summary>
    private IEnumerator LoadingScene(string scene)
    {
        Adds();
        Loading?.SetActive(true);
        operation = Engine.Scenes.LoadSceneAsync(scene);
        while (!operation.IsDone)
        {
            LoadingProgress.Show(operation.Progress, LoadingSlider, LoadingText);
            yield return Wait.NextFrame;
        }
    }
}
