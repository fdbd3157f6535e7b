/*
 * Runs one theory over three menu scenes: it opens the scene, makes the fake services fail, calls
 * one method on that scene's menu component and compares the errors logged since. The methods are
 * called directly, so an exception escaping from one would fail the test by itself.
 */
using PetCare.Game.Menus;
using PetCare.Game.Scenes;

namespace PetCare.Tests.Menus;

/// <summary>With the services down, each guarded call logs its own fixed message and the menu carries on.</summary>
public sealed class GuardedCallTests : IDisposable
{
    private readonly MenuStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The texts differ by menu: a failed Rating logs "Rating" on two screens but "Rating Error" on
    /// the level list.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.MainMenu, "Rating", "Rating")]
    [InlineData(SceneNames.MainMenu, "Adds", "Ads Error")]
    [InlineData(SceneNames.MainMenu, "GoogleAnalytic", "Analytic Error")]
    [InlineData(SceneNames.ModeSelection, "Ads", "No Ads")]
    [InlineData(SceneNames.ModeSelection, "Rating", "Rating")]
    [InlineData(SceneNames.ModeSelection, "GoogleAnalytic", "Analytic Error")]
    [InlineData(SceneNames.LevelSelection, "Adds", "Ads Error")]
    [InlineData(SceneNames.LevelSelection, "Rating", "Rating Error")]
    [InlineData(SceneNames.LevelSelection, "GoogleAnalytic", "Analytic Error")]
    public void A_failing_service_call_logs_the_callers_message(string scene, string call, string message)
    {
        _stage.Open(scene);
        // Failure starts only once the scene is open, and the log is counted after that, so
        // opening adds nothing to the lines compared.
        _stage.Services.Fail = true;
        var before = _stage.Engine.LogBook.All.Count;

        // The discards catch what is left, so a new row with an unlisted call name would run
        // GoogleAnalytic.
        Action run = (scene, call) switch
        {
            (SceneNames.MainMenu, "Rating") => _stage.Find<MainMenu2>().Rating,
            (SceneNames.MainMenu, "Adds") => _stage.Find<MainMenu2>().Adds,
            (SceneNames.MainMenu, _) => () => _stage.Find<MainMenu2>().GoogleAnalytic("Shop"),
            (SceneNames.ModeSelection, "Ads") => _stage.Find<ModeSelection>().Ads,
            (SceneNames.ModeSelection, "Rating") => _stage.Find<ModeSelection>().Rating,
            (SceneNames.ModeSelection, _) => () => _stage.Find<ModeSelection>().GoogleAnalytic("Shop"),
            (_, "Adds") => _stage.Find<ActivitySelection>().Adds,
            (_, "Rating") => _stage.Find<ActivitySelection>().Rating,
            _ => () => _stage.Find<ActivitySelection>().GoogleAnalytic("Shop"),
        };
        run();

        var logged = _stage.Engine.LogBook.All.Skip(before).Where(line => line.Level == PetCare.Platform.Diagnostics.LogLevel.Error).Select(line => line.Text);
        Assert.Equal([message], logged);
    }
}
