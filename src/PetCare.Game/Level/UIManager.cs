using System.Collections;
using System.Globalization;
using PetCare.Game.Core;
using PetCare.Game.Persistence;
using PetCare.Game.Player;
using PetCare.Game.Scenes;
using PetCare.Game.Services;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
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
public sealed class UIManager : Behaviour, IUpdateOptimizer
{
    private const float FadeRate = 7.5f;
    private const float CountUpDelay = 1f;
    private const float HelpPanelSeconds = 5f;

    private static UIManager? _Instance;

    public bool InitFromGameManager = true;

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

    /// <summary>The stored HUD, or the result of a scene search when none is stored.</summary>
    public static UIManager? Instance
    {
        get
        {
            if (!_Instance.IsLive()) _Instance = Engine.Current?.Scenes.FindObjectOfType<UIManager>();
            return _Instance;
        }
    }

    protected override void OnWake()
    {
        if (!_Instance.IsLive()) _Instance = this;
        if (InitFromGameManager) GameManager.RegisterInit(Init);
    }

    protected override void OnFirstFrame()
    {
        if (!InitFromGameManager) Init();
    }

    protected override void OnEnabled() => AddUpdate();

    protected override void OnDisabled() => RemoveUpdate();

    public void AddUpdate() => GameManager.Instance?.m_TickUpdate.Add(TickUpdate);

    public void RemoveUpdate() => GameManager.Instance?.m_TickUpdate.Remove(TickUpdate);

    public void Init()
    {
        gameManager = GameManager.Instance;
        SetCoins(0);
        if (MainGroup is not null) MainGroup.Alpha = 0f;
        groundMechanics = gameManager?.Player?.GetComponent<GroundMechanics>();
    }

    /// <summary>Fades the HUD toward hidden while something has focus, and clears "Pop" on the ground.</summary>
    public void TickUpdate()
    {
        if (MainGroup is null) return;
        var target = isFocus ? 0f : 1f;
        var step = FadeRate * Engine.Time.DeltaTime;
        MainGroup.Alpha = MoveTowards(MainGroup.Alpha, target, step);
        if (groundMechanics is { isFlying: false }) MainGroup.GetComponent<Animator>()?.SetBool("Pop", false);
    }

    public void SetCoins(int c) => DataManager.Instance?.SetCoins(c, PlayerCoinsTxt);

    public void ActivityComplete(int Coins)
    {
        taskCompletePanel?.SetActive(true);
        SetCoins(Coins);
        if (TaskCoinTxt is not null) StartRoutine(CountUp(TaskCoinTxt, Coins));
        Focus(true);
        GameServices.Analytics.LogScreen("Completed Level # " + CurrentActivity());
    }

    public void ActivityFailed()
    {
        taskFailedPanel?.SetActive(true);
        Focus(true);
        GameServices.Analytics.LogScreen("Failed Level # " + CurrentActivity());
    }

    public void Next()
    {
        if (DataManager.Instance is not { } data) return;
        data.Data.Activity++;
        data.SaveAndLoad();
    }

    public void Focus(bool focus)
    {
        gameManager ??= GameManager.Instance;
        gameManager?.Focus(focus);
        isFocus = focus;
    }

    public void HelpSentence(Strings str)
    {
        infoPanel?.SetActive(true);
        if (infoText is not null) StartRoutine(Type(infoText, str.helpSentence));
        StartRoutine(CloseHelpLater());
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
            label.Value = shown.ToString(CultureInfo.InvariantCulture);
            if (shown < coins) yield return Wait.NextFrame;
        }
    }

    /// <summary>Shows the sentence one character a frame.</summary>
    private static IEnumerator Type(Text label, string sentence)
    {
        label.Value = "";
        for (var i = 0; i < sentence.Length; i++)
        {
            label.Value = sentence[..(i + 1)];
            yield return Wait.NextFrame;
        }
    }

    private IEnumerator CloseHelpLater()
    {
        yield return Wait.Seconds(HelpPanelSeconds);
        infoButton?.SetActive(true);
        infoPanel?.GetComponent<Animator>()?.SetBool("Close", true);
    }

    private IEnumerator ShowLoading(SceneLoad load)
    {
        while (!load.IsDone)
        {
            var progress = Math.Clamp(load.Progress / 0.9f, 0f, 1f);
            if (LoadingSlider is not null) LoadingSlider.Value = progress;
            if (LoadingText is not null) LoadingText.Value = (progress * 100f).ToString("F0", CultureInfo.InvariantCulture) + "%";
            yield return Wait.NextFrame;
        }
    }

    private static string CurrentActivity()
        => (DataManager.Instance?.Data.Activity ?? 0).ToString(CultureInfo.InvariantCulture);

    private static float MoveTowards(float current, float target, float maxStep)
        => MathF.Abs(target - current) <= maxStep ? target : current + MathF.CopySign(maxStep, target - current);
}
