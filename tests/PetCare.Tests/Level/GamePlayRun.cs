using System.Text;
using System.Text.Json;
using PetCare.Game;
using PetCare.Game.Persistence;
using PetCare.Game.Scenes;
using PetCare.Platform.Core;
using PetCare.Platform.Hosting;
using PetCare.Platform.Hosting.Scripting;
using PetCare.Tests.Services;
using PetCare.Tests.Storage;

namespace PetCare.Tests.Level;

/// <summary>
/// The real GamePlay scene run by the headless host, as the executable runs it: the game
/// installed, a fresh data folder (seeded with a record and preferences when asked), an input
/// script through the real input layer, and the trace kept in memory.
/// </summary>
internal sealed class GamePlayRun : IDisposable
{
    public readonly Engine Engine = new(seed: 1);
    public readonly TestDataFolder Folder = new();
    public readonly ServiceFakes Services = new ServiceFakes().Install();
    private readonly MemoryStream _traceStream = new();
    private readonly TraceWriter _trace;

    public GamePlayRun(GameData? record = null, Action? preferences = null, string scene = SceneNames.GamePlay)
    {
        if (record is not null) SaveLoadData.SaveData(record);
        preferences?.Invoke();
        GameSetup.Install(Engine);
        _trace = new TraceWriter(_traceStream);
        foreach (var field in GameSetup.TraceFields()) _trace.AddField(field);
        Engine.Scenes.LoadSceneNow(scene);
    }

    /// <summary>
    /// The scene with its activities held back, the parrot free from the first frame: for what
    /// is about the house, the parrot and the camera rather than any level's story.
    /// </summary>
    public static GamePlayRun FreePlay() => new(scene: SceneNames.FreeRoam);

    /// <summary>Runs a script (frames count from the first frame of this run) for the given frames.</summary>
    public void Play(InputScript script, int frames) => new HeadlessHost(Engine, script, _trace).Run(frames);

    public void Play(string script, int frames) => Play(InputScript.Parse(script), frames);

    /// <summary>The trace lines written so far, one JSON document a frame.</summary>
    public List<JsonElement> Trace()
    {
        var text = Encoding.UTF8.GetString(_traceStream.ToArray());
        return text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => JsonDocument.Parse(line).RootElement).ToList();
    }

    /// <summary>What <c>petcare save show</c> prints for this run's data folder.</summary>
    public string SaveShow()
    {
        var output = new StringWriter();
        Assert.Equal(0, SaveCommand.Run(["save", "show", "--data-dir", Folder.Path], output, new StringWriter()));
        return output.ToString().Trim();
    }

    /// <summary>The committed script of that name under docs/scripts.</summary>
    public static InputScript Script(string name) => InputScript.Load(Path.Join(ScriptsFolder(), name));

    /// <summary>The repository's docs/scripts folder.</summary>
    public static string ScriptsFolder()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Join(folder.FullName, "PetCare.slnx"))) folder = folder.Parent;
        Assert.NotNull(folder);
        return Path.Join(folder.FullName, "docs", "scripts");
    }

    public void Dispose()
    {
        _trace.Dispose();
        Folder.Dispose();
    }
}
