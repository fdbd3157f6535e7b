/*
 * Checks the start of the real game: which scenes are registered, and that the splash gives way to
 * the main menu by itself. The second test runs 600 headless frames with no input, then reads the
 * trace back from memory to find the frame on which the scene changed.
 */
namespace PetCare.Tests.Hosting;

using System.Text;
using System.Text.Json;
using PetCare.Game;
using PetCare.Game.Scenes;
using PetCare.Platform.Core;
using PetCare.Platform.Hosting;
using PetCare.Platform.Hosting.Scripting;

public sealed class SplashFlowTests
{
    private readonly Engine _engine = new();

    public SplashFlowTests() => GameSetup.Install(_engine);

    [Fact]
    public void The_splash_comes_first_in_the_build_order_and_every_scene_of_the_game_is_registered()
    {
        // Take(7) fixes the first seven names and their order, and tolerates further scenes
        // registered after them.
        Assert.Equal(
            ["Splash", "MainMenu", "CharacterCustomization", "ModeSelection", "LevelSelection", "HumanLevelSelection", "GamePlay"],
            _engine.Scenes.Catalogue.Names.Take(7));
    }

    [Fact]
    public void A_headless_run_from_the_splash_reaches_the_main_menu_after_8_seconds_of_game_time()
    {
        using var stream = new MemoryStream();
        var trace = new TraceWriter(stream);
        _engine.Scenes.LoadSceneNow(SceneNames.Splash);

        var ran = new HeadlessHost(_engine, InputScript.Empty, trace).Run(600);

        Assert.Equal(600, ran);
        var frames = Encoding.UTF8.GetString(stream.ToArray()).TrimEnd('\n').Split('\n')
            .Select(line => JsonDocument.Parse(line).RootElement)
            .ToList();
        Assert.Equal(600, frames.Count);
        Assert.Equal(Enumerable.Range(1, 600), frames.Select(frame => frame.GetProperty("frame").GetInt32()));

        var scenes = frames.Select(frame => frame.GetProperty("scene").GetString()).ToList();
        // The list counts from 0 and frames from 1, hence the + 1. If the menu is missing, IndexOf
        // gives -1 and the resulting 0 fails the range check. At 60 frames a second, eight seconds
        // are 480 frames.
        var change = scenes.IndexOf("MainMenu") + 1;
        // Eight seconds, then the main menu's few slices, a frame each, with the splash still on.
        Assert.InRange(change, 482, 490);
        Assert.All(scenes.Take(change - 1), scene => Assert.Equal("Splash", scene));
        Assert.All(scenes.Skip(change - 1), scene => Assert.Equal("MainMenu", scene));
        Assert.DoesNotContain(frames, frame => frame.GetProperty("log").EnumerateArray().Any(line => line.GetProperty("level").GetString() == "error"));
    }
}
