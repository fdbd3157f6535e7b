using System.Numerics;
using PetCare.Game;
using PetCare.Game.Persistence;
using PetCare.Game.Services;
using PetCare.Platform.Core;
using PetCare.Platform.Input;
using PetCare.Platform.Storage;
using PetCare.Platform.UI;
using PetCare.Tests.Audio;
using PetCare.Tests.Services;
using PetCare.Tests.Storage;
using PetCare.Tests.UI;

namespace PetCare.Tests.Menus;

/// <summary>
/// The game installed in a fresh engine with an empty data folder, fake services, a recording
/// sound device and hand-held input, at 1920×1080; scenes are opened by name as the host does.
/// </summary>
internal sealed class MenuStage : IDisposable
{
    public const float Frame = 1f / 60f;

    public readonly TestDataFolder Folder = new();
    public readonly ServiceFakes Services = new ServiceFakes().Install();
    public readonly RecordingAudio Audio = new();
    public readonly ManualInput Input = new() { Pointer = new Vector2(-100f, -100f) };
    public readonly Engine Engine = new(seed: 1);

    public MenuStage()
    {
        Engine.Screen.Width = 1920;
        Engine.Screen.Height = 1080;
        GameSetup.Install(Engine);
        StoreConfiguration.ShowPlaceholders = true;  // the tests press the page buttons too
        Engine.InputSource = Input;
        Engine.Audio.Device = Audio;
    }

    public string Scene => Engine.Scenes.Active.Name;

    public DataManager Data => DataManager.Instance!;

    /// <summary>Writes the save file the next data manager will load.</summary>
    public static void Seed(int activity = 0, int unlock = 0, int coins = 0)
        => SaveLoadData.SaveData(new GameData { Activity = activity, UnlockActivity = unlock, m_PlayerData = new PlayerData(coins) });

    public static GameData OnDisk() => SaveLoadData.Read(SaveLoadData.FilePath).Data!;

    /// <summary>Makes the scene the active one and runs its first frame.</summary>
    public MenuStage Open(string scene)
    {
        Engine.Scenes.LoadSceneNow(scene);
        Step();
        return this;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Engine.Tick(Frame);
    }

    public void RunSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / Frame));

    /// <summary>Runs until the scene is the named one, at most a few seconds; false if it never came.</summary>
    public bool RunUntilScene(string scene, float seconds = 3f)
    {
        for (var i = 0; i < seconds / Frame && Scene != scene; i++) Step();
        return Scene == scene;
    }

    public T Find<T>() where T : class => Engine.Scenes.FindObjectOfType<T>(includeInactive: true)!;

    public Button Button(string name) => Engine.Scenes.FindObjectsOfType<Button>(includeInactive: true).Single(b => b.Name == name);

    public GameObject Object(string name) => Engine.Scenes.FindObjectsOfType<Graphic>(includeInactive: true).First(g => g.Name == name).GameObject;

    /// <summary>Moves the mouse to the element's centre, presses and releases.</summary>
    public void Click(string name)
    {
        Assert.True(UiLayout.TryFindCentre(Engine, name, out var centre), $"no visible element named {name}");
        Input.Pointer = centre;
        Step();
        Input.LeftHeld = true;
        Step();
        Input.LeftHeld = false;
        Step();
    }

    public void Tap(Key key)
    {
        Input.Keys.Add(key);
        Step();
        Input.Keys.Remove(key);
        Step();
    }

    public void Tap(GamepadButton button)
    {
        Input.PadButtons.Add(button);
        Step();
        Input.PadButtons.Remove(button);
        Step();
    }

    public static int Preference(string key, int absent = -1) => PreferenceStore.HasKey(key) ? PreferenceStore.GetInt(key) : absent;

    /// <summary>The services are static: a failing or probing fake must not outlive its test.</summary>
    public void Dispose()
    {
        new ServiceFakes().Install();
        StoreConfiguration.ShowPlaceholders = false;
        Folder.Dispose();
    }
}
