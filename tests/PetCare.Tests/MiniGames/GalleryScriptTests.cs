/*
 * Runs each gallery game from a recorded input script on a headless host and judges the result by
 * the engine's log. A game passes when its completion line appears exactly once and no error was
 * logged.
 */
using PetCare.Game;
using PetCare.Game.Scenes;
using PetCare.Platform.Core;
using PetCare.Platform.Hosting;
using PetCare.Platform.Hosting.Scripting;

namespace PetCare.Tests.MiniGames;

/// <summary>The input scripts under docs/scripts play each gallery game to its end through the real input layer.</summary>
public sealed class GalleryScriptTests
{
    [Theory]
    [InlineData("vet-operation.txt", "Vet Operation Complete")]
    [InlineData("picture-puzzle.txt", "Picture Puzzle Complete")]
    [InlineData("parrot-tricks.txt", "Parrot Tricks Complete")]
    [InlineData("care-taps.txt", "Care Taps Complete")]
    [InlineData("monkey-feeding.txt", "Monkey Feeding Complete")]
    [InlineData("typing.txt", "Typing Complete")]
    [InlineData("drying.txt", "Drying Complete")]
    [InlineData("pick-and-throw.txt", "Pick and Throw Complete")]
    [InlineData("sorting.txt", "Sorting Complete")]
    public void The_script_completes_its_game_once_without_errors(string script, string completion)
    {
        var engine = new Engine();
        // The window size is set before the gallery loads, so the scene and the script both run at
        // 1280×720 from the first frame.
        engine.Screen.Width = 1280;
        engine.Screen.Height = 720;
        GameSetup.Install(engine);
        engine.Scenes.LoadSceneNow(MiniGameGallery.Name);

        new HeadlessHost(engine, InputScript.Load(Path.Combine(ScriptFolder(), script)), trace: null).Run(5000);

        // An exact count catches a game that never ends as well as one that reports its end twice.
        Assert.Equal(1, engine.LogBook.All.Count(line => line.Text == completion));
        Assert.DoesNotContain(engine.LogBook.All, line => line.Level == PetCare.Platform.Diagnostics.LogLevel.Error);
    }

    /// <summary>
    /// Climbs from the test assembly's folder until it meets the one holding PetCare.slnx, so the
    /// scripts are found whatever the working directory or the depth of the build output. It throws
    /// when the root is reached without a match.
    /// </summary>
    private static string ScriptFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "PetCare.slnx"))) return Path.Combine(dir.FullName, "docs", "scripts");
        throw new DirectoryNotFoundException("No PetCare.slnx above the test assembly.");
    }
}
