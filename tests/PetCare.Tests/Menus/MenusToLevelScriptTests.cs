/*
 * Plays a recorded input script against the whole game and checks the route from the trace. The
 * save is seeded first, then the engine is set up and its first scene loaded, and the headless
 * host runs the script while writing one JSON line per frame into memory. Those lines give the
 * scene order, the final coins and the log; the save file and preferences are read last.
 */
using System.Text;
using System.Text.Json;
using PetCare.Game;
using PetCare.Game.Persistence;
using PetCare.Game.Scenes;
using PetCare.Platform.Core;
using PetCare.Platform.Hosting;
using PetCare.Platform.Hosting.Scripting;
using PetCare.Platform.Storage;
using PetCare.Tests.Services;
using PetCare.Tests.Storage;

namespace PetCare.Tests.Menus;

/// <summary>
/// docs/scripts/menus-to-level0.txt, played headless from launch through the real input layer
/// on a save seeded with 500 coins, as the command line would.
/// </summary>
public sealed class MenusToLevelScriptTests : IDisposable
{
    private readonly TestDataFolder _folder = new();

    /// <summary>
    /// The services are static, so the fakes go in before the game is installed.
    /// </summary>
    public MenusToLevelScriptTests() => new ServiceFakes().Install();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Climbs from the test binaries' folder towards the root until the script is found, so the
    /// depth of the build output does not matter.
    /// </summary>
    private static string ScriptPath()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var path = Path.Join(dir.FullName, "docs", "scripts", "menus-to-level0.txt");
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException("docs/scripts/menus-to-level0.txt is not above the test's folder.");
    }

    [Fact]
    public void The_script_buys_sky_and_reaches_the_first_level_through_every_menu_in_order()
    {
        // Seeding goes through the save command itself, and its result is checked so that a failed
        // write is not mistaken for a failed script.
        var seeded = SaveCommand.Run(["save", "write", "--file", _folder.File(SaveLoadData.fileName), "--activity", "0", "--unlock", "0", "--coins", "500"],
            TextWriter.Null, TextWriter.Null);
        Assert.Equal(SaveCommand.Done, seeded);
        var engine = new Engine(seed: 1);
        GameSetup.Install(engine);
        using var stream = new MemoryStream();
        var trace = new TraceWriter(stream);
        foreach (var field in GameSetup.TraceFields()) trace.AddField(field);
        engine.Scenes.LoadSceneNow(engine.Scenes.Catalogue.NameAt(0));

        new HeadlessHost(engine, InputScript.Load(ScriptPath()), trace).Run(2000);

        // The last newline is trimmed because the empty piece after it would not parse as JSON.
        var frames = Encoding.UTF8.GetString(stream.ToArray()).TrimEnd('\n').Split('\n').Select(line => JsonDocument.Parse(line).RootElement).ToList();
        // Keeps a frame's scene only where it differs from the frame before, so A A B B C becomes
        // A B C. A detour or a return to an earlier scene would show up as an extra entry.
        var scenes = frames.Select(f => f.GetProperty("scene").GetString()).Where((scene, i) => i == 0 || scene != frames[i - 1].GetProperty("scene").GetString());
        Assert.Equal(
            [SceneNames.Splash, SceneNames.MainMenu, SceneNames.CharacterCustomization, SceneNames.ModeSelection, SceneNames.LevelSelection, SceneNames.GamePlay],
            scenes);
        var last = frames[^1];
        Assert.Equal(0, last.GetProperty("activity").GetInt32());
        // 500 seeded coins less the 300 paid for Sky.
        Assert.Equal(200, last.GetProperty("coins").GetInt32());
        var log = frames.SelectMany(f => f.GetProperty("log").EnumerateArray()).ToList();
        Assert.DoesNotContain(log, line => line.GetProperty("level").GetString() == "error");
        Assert.Contains(log, line => line.GetProperty("text").GetString() == "The parrot is Sky");

        var saved = SaveLoadData.Read(SaveLoadData.FilePath).Data!;
        Assert.Equal((0, 0, 200), (saved.Activity, saved.UnlockActivity, saved.m_PlayerData.PlayerCoins));
        // The three ones differ in meaning: the index of the parrot on show, its ownership flag
        // and the stored mode.
        Assert.Equal((1, 1, 1), (PreferenceStore.GetInt(PreferenceKeys.CurrentCharacter), PreferenceStore.GetInt(PreferenceKeys.Unlock(1)), PreferenceStore.GetInt(PreferenceKeys.Mode)));
    }
}
