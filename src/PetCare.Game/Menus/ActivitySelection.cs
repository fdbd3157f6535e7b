using PetCare.Game.Level;
using PetCare.Game.Persistence;
using PetCare.Game.Services;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.UI;

namespace PetCare.Game.Menus;

/// <summary>
/// Drives a level list: opens the level buttons up to the player's progress, puts the video
/// button (unlock by watching a rewarded video) on the first locked level, records the level
/// picked and switches to the gameplay scene behind the loading panel.
/// </summary>
public sealed class ActivitySelection : Behaviour
{
    /// <summary>An unlock level of 9 opens every pet-mode level.</summary>
    public const int AllPetLevelsUnlocked = 9;

    /// <summary>Child k is the button of level k.</summary>
    public Transform? ActivityParent;

    public Slider? loadingBar;

    public GameObject? loadingPanel;

    /// <summary>The video button's template: builds a copy under the level button it is given.</summary>
    public Func<Transform, Button>? PetButton;

    /// <summary>The copy on screen, if any.</summary>
    public Button? btn1;

    protected override void OnFirstFrame()
    {
        Engine.Time.TimeScale = 1f;
        UnlockPetModeLevels();
        CheckForPetMode();
        if (DataManager.Instance?.Data.UnlockActivity == AllPetLevelsUnlocked && btn1.IsLive()) GameObject.Destroy(btn1!.GameObject);
        GoogleAnalytic("LevelSelection");
    }

    /// <summary>Opens the buttons of levels 0 to the unlock level; it never locks one.</summary>
    public void UnlockPetModeLevels()
    {
        if (ActivityParent is null || DataManager.Instance is not { } data) return;
        var unlocked = data.Data.UnlockActivity;
        var children = ActivityParent.Children;
        for (var i = 0; i <= unlocked && i < children.Count; i++)
            if (children[i].GetComponent<Button>() is { } button) button.Interactable = true;
    }

    /// <summary>Puts a copy of the video button on the first locked level, wired to unlock that level.</summary>
    public void CheckForPetMode()
    {
        Log.Info("Ye chal rha ha pet....");
        if (ActivityParent is null) return;
        var children = ActivityParent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].GetComponent<Button>() is not { Interactable: false }) continue;
            if (PetButton is null) return;
            var level = i;
            btn1 = PetButton(children[i]);
            btn1.OnClick.AddListener(() => UnlockPetLevel(level));
            return;
        }
    }

    /// <summary>
    /// Grants the level and saves before the video is asked for: no reward is reported back, so
    /// the unlock never waits on it. The list is refreshed even when the request fails.
    /// </summary>
    public void UnlockPetLevel(int i)
    {
        if (btn1.IsLive()) GameObject.Destroy(btn1!.GameObject);
        if (DataManager.Instance is { } data)
        {
            data.Data.UnlockActivity = i;
            data.SaveAndLoad();
        }
        try
        {
            AddsCalling.Show_Rewarded_Ads();
        }
        finally
        {
            UnlockPetModeLevels();
            CheckForPetMode();
        }
    }

    /// <summary>
    /// Sets the level to play in the record in memory; the gameplay scene reads it there. A
    /// human-mode level is held apart, so the pet save's index stays where pet mode left it.
    /// </summary>
    public void selectLevel(int levelIndex)
    {
        if (HumanPlay.Choose(levelIndex)) return;
        if (DataManager.Instance is { } data) data.Data.Activity = levelIndex;
    }

    /// <summary>No advertisement here.</summary>
    public void levelLoadSelection(string sceneName) => StartRoutine(SceneSwitch.AfterPause(this, loadingPanel, sceneName, ShowProgress));

    public void Adds() => GuardedCall.Run(AddsCalling.Show_Ads, "Ads Error");

    public void Rating() => GuardedCall.Run(AddsCalling.Show_Rating, "Rating Error");

    public void GoogleAnalytic(string Msg) => GuardedCall.LogScreen(Msg, "Analytic Error");

    private void ShowProgress(float progress)
    {
        if (loadingBar is not null) loadingBar.Value = LoadingProgress.BarValue(progress);
    }
}
