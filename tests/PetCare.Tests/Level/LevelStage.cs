using PetCare.Game.Core;
using PetCare.Game.Level;
using PetCare.Game.Persistence;
using PetCare.Game.Player;
using PetCare.Platform.Core;
using PetCare.Tests.Services;
using PetCare.Tests.Storage;
using PetCare.Tests.Support;

namespace PetCare.Tests.Level;

/// <summary>
/// A gameplay scene without the parrot: a fresh data folder, the data manager, the hub, the real
/// HUD and an activity manager over named activities. The services are fakes that record calls.
/// </summary>
internal sealed class LevelStage : IDisposable
{
    public readonly Engine Engine = new();
    public readonly TestDataFolder Folder = new();
    public readonly ServiceFakes Services = new ServiceFakes().Install();
    public Hud Hud = null!;
    public ActivityManager Manager = null!;
    public readonly List<Activity> Activities = new();

    public UIManager UI => Hud.UI;

    public DataManager Data => DataManager.Instance!;

    /// <summary>Saves a record first (as level selection would), then loads and starts the scene.</summary>
    public LevelStage(int activity = 0, int unlocked = 0, int coins = 0, params string[] names)
    {
        if (names.Length == 0) names = ["Level0", "Level1", "Level2"];
        var record = new GameData { Activity = activity, UnlockActivity = unlocked, m_PlayerData = new PlayerData(coins) };
        SaveLoadData.SaveData(record);
        PlayerControls.Bind(Engine.Input.Controls);
        Stage.Load(Engine, () =>
        {
            new GameObject("DataManager").AddComponent<DataManager>();
            new GameObject("GameManager").AddComponent<GameManager>();
            Hud = HudFactory.Build();
            Manager = new GameObject("ActivityManager").AddComponent<ActivityManager>();
            var container = new GameObject("Activities");
            Manager.Activities = container;
            foreach (var name in names) Activities.Add(new GameObject(name, container.Transform).AddComponent<Activity>());
        }, "GamePlay");
        foreach (var list in new[] { "LevelSelection", "HumanLevelSelection", "MainMenu" }) Engine.Scenes.Catalogue.Register(list, _ => { });
        Engine.Tick(Stage.Frame);
    }

    public Activity Current => Manager.currentActivity!;

    public void Run(int frames) => Stage.Run(Engine, frames);

    /// <summary>The record as it is in the file now.</summary>
    public GameData Saved => SaveLoadData.LoadData()!;

    public void Dispose() => Folder.Dispose();
}
