using System.Collections;
using System.Globalization;
using PetCare.Game.Core;
using PetCare.Game.Persistence;
using PetCare.Game.Player;
using PetCare.Game.Scenes;
using PetCare.Game.Services;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Routines;
using PetCare.Platform.Scenes;
using PetCare.Platform.UI;

namespace PetCare.Game.Level;

/// <summary>
/// The gameplay HUD and the level-end flow on screen: the coin balance, the completion panel
/// with its count-up and the failure panel, typed help sentences, the loading screen, and the
/// fade of the whole HUD while something else has the player's focus. It also holds the
/// widgets the task parts and mini-games drive.
/// </summary>
public sealed class UIManager : HubManager<UIManager>, IUpdateOptimizer
{
    private const float FadeRate = 7.5f;
    private const float CountUpDelay = 1f;
    private const float HelpPanelSeconds = 5f;
    private const string PopParameter = "Pop";

    public CanvasGroup? MainGroup;
    public Text? PlayerCoinsTxt;
    public GameObject? taskCompletePanel;
    public Text? TaskCoinTxt;
    public GameObject? taskFailedPanel;
    public Image? TaskCOuntImage;
    public Text? TaskCountTxt;
    public GameObject? Loading;
    public Slider? LoadingSlider;
    public Text? LoadingText;
    public GameObject? infoPanel;
    public GameObject? infoButton;
    public Text? infoText;
    public Button? PickObjectButton;
    public Button? ThrowObjectButton;
    public GameObject? TutorialPanel;
    public GameObject? TaskPanel;
    public Transform? ItemArea;
    public Image? ItemImage;
    public Text? MotivateText;
    public string[] MotivateStrings = Array.Empty<string>();
    public Sprite?[] ActionButtonSprite = new Sprite?[7];
    public SceneLoad? operation;
    public GameManager? gameManager;
    public bool isFocus;
    public GroundMechanics? groundMechanics;

    private Animator? _mainAnimator;
    private Routine? _countUp;
    // The analytics names of the level's end, made as the scene starts (again if the level changes).
    private int _screensFor = -1;
    private string _completedScreen = "";
    private string _failedScreen = "";
    private readonly Story.SentenceReveal _helpReveal = new();
    private Story.FrameSteps _helpTyping;
    // When the help panel closes: five seconds after the newest sentence.
    private float _helpClosesAt = float.PositiveInfinity;

    /// <summary>The stored HUD, or the result of a scene search when none is stored.</summary>
    public static UIManager? Instance => StoredOrFound;

    protected override void OnEnabled() => AddUpdate();

    protected override void OnDisabled()
    {
        RemoveUpdate();
        _helpTyping.Stop();
        _helpClosesAt = float.PositiveInfinity;
    }

    public void AddUpdate() => GameManager.Instance?.m_TickUpdate.Add(TickUpdate);

    public void RemoveUpdate() => GameManager.Instance?.m_TickUpdate.Remove(TickUpdate);

    public override void Init()
    {
        gameManager = GameManager.Instance;
        // The completion panel counts its coins up a numeral a frame; they are all made now, not on its frames.
        _ = Numerals.Of(0);
        // Shown, not saved: a save and its reload here took 2-5 ms of the scene's first frame.
        ShowCoins();
        if (MainGroup is not null) MainGroup.Alpha = 0f;
        _mainAnimator = MainGroup?.GetComponent<Animator>();
        groundMechanics = gameManager?.Player?.GetComponent<GroundMechanics>();
        NameEndScreens();
    }

    private void NameEndScreens()
    {
        var level = HumanPlay.CurrentActivity;
        if (level == _screensFor) return;
        _screensFor = level;
        var number = level.ToString(CultureInfo.InvariantCulture);
        _completedScreen = "Completed Level # " + number;
        _failedScreen = "Failed Level # " + number;
    }

    /// <summary>
    /// Fades the HUD toward hidden while something has focus, and clears "Pop" on the ground. A
    /// HUD faded out of sight takes no clicks: its buttons would otherwise be pressed unseen.
    /// </summary>
    public void TickUpdate()
    {
        if (!MainGroup.IsLive()) return;
        var target = isFocus ? 0f : 1f;
        var step = FadeRate * Engine.Time.DeltaTime;
        MainGroup.Alpha = MoveTowards(MainGroup.Alpha, target, step);
        MainGroup.BlocksRaycasts = MainGroup.Alpha > 0f;
        if (groundMechanics is not { isFlying: true } && _mainAnimator.IsLive()) _mainAnimator.SetBool(PopParameter, false);
    }

    public void SetCoins(int c) => DataManager.Instance?.SetCoins(c, PlayerCoinsTxt);

    public void ActivityComplete(int Coins)
    {
        taskCompletePanel?.SetActive(true);
        SetCoins(Coins);
        if (TaskCoinTxt is not null) _countUp = StartRoutine(CountUp(TaskCoinTxt, Coins));
        Focus(true);
        NameEndScreens();
        GameServices.Analytics.LogScreen(_completedScreen);
    }

    public void ActivityFailed()
    {
        taskFailedPanel?.SetActive(true);
        Focus(true);
        NameEndScreens();
        GameServices.Analytics.LogScreen(_failedScreen);
    }

    /// <summary>
    /// Moves the save record on to the next activity and saves. After the last activity of a
    /// mode there is none to move to: the index stays where it is.
    /// </summary>
    public void Next()
    {
        if (DataManager.Instance is not { } data) return;
        if (ActivityManager.Instance is { } activities && !activities.HasNextInMode(HumanPlay.CurrentActivity)) return;
        // Human mode moves on in memory: the save's index is pet mode's.
        if (HumanPlay.Advance()) return;
        data.Data.Activity++;
        data.SaveAndLoad();
    }

    /// <summary>The completion panel's Next: the next activity of the mode, or the mode's level list after its last one.</summary>
    public void PlayNext()
    {
        var index = HumanPlay.CurrentActivity;
        if (ActivityManager.Instance is { } activities && !activities.HasNextInMode(index))
        {
            LoadScene(activities.LevelListOf(index));
            return;
        }
        Next();
        LoadScene(SceneNames.GamePlay);
    }

    /// <summary>Back to the level list of the current activity's mode.</summary>
    public void OpenLevelList()
        => LoadScene(ActivityManager.Instance?.LevelListOf(HumanPlay.CurrentActivity) ?? Activity.PetLevelList);

    /// <summary>
    /// With a connection the current activity counts as completed and pays its reward; without
    /// one nothing is completed. The skip is logged either way.
    /// </summary>
    public void Skip()
    {
        GuardedCall.Run(() =>
        {
            if (GameServices.Reachability.IsOnline) ActivityManager.Instance!.currentActivity!.ActivityComplete();
        }, "Skipped");
        GameServices.Analytics.LogScreen("Skipped Level # " + CurrentActivity());
    }

    /// <summary>Pays the current activity's reward a second time; the panel's figure shows the new balance.</summary>
    public void DoubleCash()
    {
        if (ActivityManager.Instance?.currentActivity is not { } activity) return;
        // A count-up still running would write over the new balance.
        StopRoutine(_countUp);
        if (DataManager.Instance is not { } data) return;
        data.SetCoins(activity.Cash, TaskCoinTxt);
        // The balance label would otherwise keep showing the balance before the second payment.
        ShowCoins();
    }

    private void ShowCoins()
    {
        if (PlayerCoinsTxt.IsLive() && DataManager.Instance is { } data) PlayerCoinsTxt.Value = data.GetCoins().ToString(CultureInfo.InvariantCulture);
    }

    public void Focus(bool focus)
    {
        gameManager ??= GameManager.Instance;
        gameManager?.Focus(focus);
        isFocus = focus;
    }

    /// <summary>
    /// Shows a help sentence, typed a character a frame, and closes the panel 5 s later. The panel
    /// is opened anew even when an earlier sentence left it closed, or the new one would go unseen.
    /// </summary>
    public void HelpSentence(Strings str)
    {
        infoPanel?.SetActive(true);
        showInfo(true);
        // A new sentence takes over the label from one still being typed.
        if (infoText is not null) _helpTyping.Start(Engine, _helpReveal.Restart(infoText, str.helpSentence));
        // Each sentence gets its own five seconds: the close of one shown just before would cut it short.
        _helpClosesAt = Engine.Time.Elapsed + HelpPanelSeconds;
    }

    /// <summary>The help typed on and its panel closed from here, not by routines, so a help sentence allocates nothing.</summary>
    protected override void OnFrame()
    {
        _helpTyping.Advance(Engine);
        if (Engine.Time.Elapsed < _helpClosesAt) return;
        _helpClosesAt = float.PositiveInfinity;
        CloseHelp();
    }

    public void showInfo(bool show)
    {
        if (infoPanel?.GetComponent<Animator>() is { } animator)
        {
            animator.SetBool("Open", show);
            animator.SetBool("Close", !show);
        }
        infoButton?.SetActive(!show);
    }

    public void PrintText()
    {
        if (MotivateText is null || MotivateStrings.Length == 0) return;
        MotivateText.Value = "";
        MotivateText.GameObject.SetActive(true);
        MotivateText.Value = MotivateStrings[Engine.Random.Range(0, MotivateStrings.Length)];
    }

    public void ClearData()
    {
        SaveLoadData.RemoveData();
        LoadScene(SceneNames.GamePlay);
    }

    public void LoadScene(string str)
    {
        Engine.Time.TimeScale = 1f;
        Loading?.SetActive(true);
        operation = Engine.Scenes.LoadSceneAsync(str);
        StartRoutine(ShowLoading(operation));
    }

    public void FlyingStatus(bool status)
    {
        if (groundMechanics is not null) groundMechanics.isFlying = status;
    }

    private IEnumerator CountUp(Text label, int coins)
    {
        if (coins <= 0) yield break;
        yield return Wait.Seconds(CountUpDelay);
        for (var shown = 1; shown <= coins; shown++)
        {
            label.Value = Numerals.Of(shown);
            if (shown < coins) yield return Wait.NextFrame;
        }
    }

    private void CloseHelp()
    {
        infoButton?.SetActive(true);
        infoPanel?.GetComponent<Animator>()?.SetBool("Close", true);
    }

    private IEnumerator ShowLoading(SceneLoad load)
    {
        while (!load.IsDone)
        {
            ShowProgress(load.Progress);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>A load is built by 0.9 of its progress; the bar and the percentage show that share as the whole.</summary>
    internal void ShowProgress(float loadProgress)
    {
        var progress = Math.Clamp(loadProgress / 0.9f, 0f, 1f);
        if (LoadingSlider is not null) LoadingSlider.Value = progress;
        if (LoadingText is not null) LoadingText.Value = (progress * 100f).ToString("F0", CultureInfo.InvariantCulture) + "%";
    }

    private static string CurrentActivity() => HumanPlay.CurrentActivity.ToString(CultureInfo.InvariantCulture);

    private static float MoveTowards(float current, float target, float maxStep)
        => MathF.Abs(target - current) <= maxStep ? target : current + MathF.CopySign(maxStep, target - current);
}
