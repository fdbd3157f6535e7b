using System.Collections;
using System.Globalization;
using PetCare.Game.Art;
using PetCare.Game.Persistence;
using PetCare.Game.Services;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Routines;
using PetCare.Platform.Scenes;
using PetCare.Platform.Storage;
using PetCare.Platform.UI;

namespace PetCare.Game.Menus;

/// <summary>
/// Drives the character screen: one model per character, browsed one at a time with the
/// arrows; owned characters can be selected, the others bought with coins (the shop panel
/// opens when they are short); a rewarded video adds coins. Character 0 is always owned.
/// Ownership and the character on show live in the preferences, coins in the save record.
/// </summary>
public sealed class CharacterSelectionManager : Behaviour
{
    public const string Owned = "Owned";

    private static CharacterSelectionManager? _Instance;

    /// <summary>The models, by character number; exactly one is active.</summary>
    public GameObject[] Characters = [];

    public int[] CharacterPrice = [];

    public Image? RightArrow;

    public Image? LeftArrow;

    public GameObject? Loading;

    /// <summary>Opened when the player cannot afford the character on show.</summary>
    public GameObject? ShopPanel;

    public Slider? LoadingSlider;

    public Text? LoadingText;

    /// <summary>The coin balance.</summary>
    public Text? userCash;

    /// <summary>The price of the character on show, or "Owned".</summary>
    public Text? CharPrice;

    public GameObject? SelectButton;

    public GameObject? BuyButton;

    public SceneLoad? operation;

    /// <summary>The coin balance as last read.</summary>
    public int Cash;

    /// <summary>The character on show.</summary>
    public int CharacterPref;

    // The analytics name of each character's choice, made with the screen rather than at the click.
    private string[] _selectedScreens = [];

    /// <summary>The stored instance, or the scene's when none is stored or it was destroyed.</summary>
    public static CharacterSelectionManager? Instance => SceneSingleton.LiveOrFound(ref _Instance);

    /// <summary>The character on show as the preferences remember it, owned or not.</summary>
    public int Current_Character
    {
        get => PreferenceStore.GetInt(PreferenceKeys.CurrentCharacter, 0);
        set => PreferenceStore.SetInt(PreferenceKeys.CurrentCharacter, value);
    }

    protected override void OnFirstFrame()
    {
        foreach (var model in Characters)
        {
            model.SetActive(false);
            Log.Info("Chaaa");
        }
        PreferenceStore.SetInt(PreferenceKeys.Unlock(0), 1);
        Cash = DataManager.Instance?.GetCoins() ?? 0;
        ShowCash();
        CharacterPref = RememberedCharacter();
        Log.Info("Characterpref" + CharacterPref.ToString(CultureInfo.InvariantCulture));
        Characters[CharacterPref].SetActive(true);
        CheckCharacterStatus();
        _selectedScreens = Array.ConvertAll(Characters, model => "Character Selected" + model.Name);
        GameServices.Analytics.LogScreen("Character Selection");
    }

    public void Right()
    {
        if (CharacterPref >= Characters.Length - 1) return;
        CharacterPref++;
        Current_Character = CharacterPref;
        Characters[CharacterPref].SetActive(true);
        Characters[CharacterPref - 1].SetActive(false);
        CheckCharacterStatus();
    }

    public void Left()
    {
        if (CharacterPref <= 0) return;
        CharacterPref--;
        Current_Character = CharacterPref;
        Characters[CharacterPref].SetActive(true);
        Characters[CharacterPref + 1].SetActive(false);
        CheckCharacterStatus();
    }

    /// <summary>Shows the arrows that lead somewhere and either the select button with "Owned" or the buy button with the price.</summary>
    public void CheckCharacterStatus()
    {
        UpdateArrows();
        var owned = PreferenceStore.GetInt(PreferenceKeys.Unlock(CharacterPref)) == 1;
        SelectButton?.SetActive(owned);
        BuyButton?.SetActive(!owned);
        if (CharPrice is null) return;
        if (owned)
        {
            CharPrice.Value = Owned;
            return;
        }
        CharPrice.Value = CharacterPrice[Current_Character].ToString(CultureInfo.InvariantCulture);
        CharPrice.GameObject.SetActive(true);
    }

    /// <summary>
    /// Pays for the character on show, or opens the shop when the coins are short; nothing
    /// changes then. The unlock is recorded before the coins are taken, so a failed write or a
    /// crash in between can leave the look owned and the coins kept, never the coins spent for nothing.
    /// </summary>
    public void BuyCharacter()
    {
        Log.Info(Cash.ToString(CultureInfo.InvariantCulture) + "CashBeforebuy");
        var price = CharacterPrice[Current_Character];
        if (Cash < price)
        {
            ShopPanel?.SetActive(true);
            return;
        }
        if (!PreferenceStore.TrySetInt(PreferenceKeys.Unlock(CharacterPref), 1))
        {
            Log.Error("The purchase was not made: the unlock could not be saved, so no coins were taken.");
            return;
        }
        Log.Info("Khareed lo");
        PayFor(price);
        Cheer();
        CheckCharacterStatus();
    }

    private void PayFor(int price)
    {
        var balance = Cash - price;
        if (userCash is not null) userCash.Value = balance.ToString(CultureInfo.InvariantCulture);
        if (DataManager.Instance is { } data)
        {
            data.Data.m_PlayerData.PlayerCoins = balance;
            data.SaveAndLoad();
            Cash = data.GetCoins();
        }
        else
        {
            Cash = balance;
        }
        Log.Info("Usercurrent cash" + Cash.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Not guarded: a failure of the analytics service reaches the button, which logs it.</summary>
    public void SelectCharacter()
    {
        Cheer();
        Current_Character = CharacterPref;
        GameServices.Analytics.LogScreen(_selectedScreens[CharacterPref]);
    }

    /// <summary>The coins are granted at once: no reward is reported back from the video.</summary>
    public void CashDouble(int cash)
    {
        AddsCalling.Show_Rewarded_Ads();
        if (DataManager.Instance is not { } data) return;
        data.SetCoins(cash, userCash);
        Cash = data.GetCoins();
        ShowCash();
    }

    /// <summary>Not guarded.</summary>
    public void Rating() => AddsCalling.Show_Rating();

    public void SceneLoad(string scenename) => StartRoutine(LoadingScene(scenename));

    private void Cheer() => Characters[CharacterPref].GetComponent<Animator>()?.SetTrigger(ParrotAnimator.Selected);

    private void ShowCash()
    {
        if (userCash is not null) userCash.Value = Cash.ToString(CultureInfo.InvariantCulture);
    }

    private void UpdateArrows()
    {
        LeftArrow?.GameObject.SetActive(CharacterPref > 0);
        RightArrow?.GameObject.SetActive(CharacterPref < Characters.Length - 1);
    }

    /// <summary>A remembered index that is no character (a hand-edited or older preference file) falls back to the first.</summary>
    private int RememberedCharacter()
    {
        var remembered = Current_Character;
        if (remembered >= 0 && remembered < Characters.Length) return remembered;
        Log.Error($"The remembered character {remembered} is not one of the {Characters.Length} on this screen; showing character 0.");
        Current_Character = 0;
        return 0;
    }

    private IEnumerator LoadingScene(string scenename)
    {
        Loading?.SetActive(true);
        operation = Engine.Scenes.LoadSceneAsync(scenename);
        while (!operation.IsDone)
        {
            LoadingProgress.Show(operation.Progress, LoadingSlider, LoadingText);
            yield return Wait.NextFrame;
        }
    }
}
