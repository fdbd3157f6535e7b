using System.Collections;
using PetCare.Game.Core;
using PetCare.Game.Scenes;
using PetCare.Game.Services;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Events;
using PetCare.Platform.Routines;

namespace PetCare.Game.Level;

/// <summary>
/// One level: its object's children and scene events make up the level's script. Activating the
/// object starts it; completing pays <see cref="Cash"/> through the HUD, failing shows the
/// failure panel, and each moment is told to the analytics service and to the scene's events.
/// </summary>
public sealed class Activity : Behaviour
{
    public const string PetLevelList = SceneNames.LevelSelection;

    /// <summary>Coins paid on completion.</summary>
    public int Cash = 100;

    /// <summary>Seconds of game time between activation and <see cref="OnInit"/>.</summary>
    public float OnInitDelayTimer;

    public SceneEvent OnInit = new();

    /// <summary>Fired last on completion.</summary>
    public SceneEvent OnComplete = new();

    /// <summary>Fired last on failure.</summary>
    public SceneEvent OnFailed = new();

    /// <summary>The level list this activity's mode returns to (after its last activity, or on request).</summary>
    public string LevelList = PetLevelList;

    /// <summary>The HUD, taken when the activity is activated.</summary>
    public UIManager? UI;

    private string _completedScreen = "";
    private string _failedScreen = "";

    /// <summary>Every activity waits inactive until the manager picks it.</summary>
    protected override void OnWake() => GameObject.SetActive(false);

    protected override void OnEnabled()
    {
        UI = UIManager.Instance;
        // Named as the activity starts, so that its end builds no name.
        _completedScreen = Name + " Level Completed";
        _failedScreen = Name + "Level Failed";
        GameManager.Instance?.GoogleAnalytic(Name + " Level Start");
        StartRoutine(InitAfterDelay());
    }

    /// <summary>Runs the start delay and <see cref="OnInit"/> again.</summary>
    public void OnActivityInit() => StartRoutine(InitAfterDelay());

    /// <summary>Completes after <paramref name="delay"/> seconds of game time.</summary>
    public void ActivityComplete(float delay) => StartRoutine(CompleteAfter(delay));

    /// <summary>The HUD opens its panel and pays first; then the interstitial, analytics and the scene's reactions.</summary>
    public void ActivityComplete()
    {
        UI?.ActivityComplete(Cash);
        ShowInterstitial();
        GameManager.Instance?.GoogleAnalytic(_completedScreen);
        OnComplete.Invoke();
    }

    /// <summary>The interstitial comes first here, then the HUD's panel, analytics and the scene's reactions.</summary>
    public void ActivityFailed()
    {
        ShowInterstitial();
        UI?.ActivityFailed();
        GameManager.Instance?.GoogleAnalytic(_failedScreen);
        OnFailed.Invoke();
    }

    /// <summary>An ad that fails must not cost the player the rest of the level's end (the unlock among it).</summary>
    private static void ShowInterstitial() => GuardedCall.Run(AddsCalling.Show_Ads, "Ads Error");

    private IEnumerator InitAfterDelay()
    {
        yield return Wait.Seconds(OnInitDelayTimer);
        OnInit.Invoke();
    }

    private IEnumerator CompleteAfter(float delay)
    {
        yield return Wait.Seconds(delay);
        ActivityComplete();
    }
}
