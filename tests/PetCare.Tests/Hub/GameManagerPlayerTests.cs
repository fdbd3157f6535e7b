/*
 * Covers the hub's dealings with the player and with outside services. The player tests use a
 * ParrotStage, which supplies the engine, the hub and the player's parts together. The service
 * tests put fakes in place before the stage is built, call the hub once with them working and once
 * with them failing, and compare the recorded calls and the error log.
 */
using PetCare.Game.Core;
using PetCare.Game.Player;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Tests.Services;
using PetCare.Tests.Storage;
using PetCare.Tests.Support;

namespace PetCare.Tests.Hub;

public sealed class GameManagerPlayerTests : IDisposable
{
    private readonly TestDataFolder _folder = new();
    private readonly ServiceFakes _services = new ServiceFakes().Install();

    public void Dispose() => _folder.Dispose();

    /// <summary>A manager that, when the hub initialises it, notes the player links the hub holds then.</summary>
    private sealed class LinkWatcher : Behaviour
    {
        /// <summary>
        /// Stays null until the hub runs the callback, which tells "not initialised" apart from
        /// "initialised while the links were still null".
        /// </summary>
        public (ControllerInputManager?, GroundMechanics?)? Seen;

        /// <summary>
        /// Waking just registers the callback. The links are read later, at the moment the hub
        /// calls it.
        /// </summary>
        protected internal override void OnWake() => GameManager.RegisterInit(() => Seen = (GameManager.Instance!.Controller, GameManager.Instance.G_Mechanics));
    }

    [Fact]
    public void The_hub_takes_the_players_input_mapping_and_locomotion_before_it_initialises_the_managers()
    {
        var stage = ParrotStage.Build();
        var watcher = new GameObject("Watcher").AddComponent<LinkWatcher>();

        // The first tick makes the hub run its registered callbacks; by then both links must be
        // set.
        stage.Tick();

        Assert.Equal((stage.Controls, stage.Mechanics), watcher.Seen);
    }

    [Fact]
    public void Focus_on_withholds_control_and_focus_off_returns_it()
    {
        var stage = ParrotStage.Standing();

        stage.Hub.Focus(true);
        Assert.False(stage.Controls.CanControl);
        stage.Hub.Focus(false);
        Assert.True(stage.Controls.CanControl);
    }

    /// <summary>
    /// Each row holds the text logged on failure, the hub call, and the entry the fake records when
    /// the call gets through.
    /// </summary>
    public static TheoryData<string, Action<GameManager>, string> ServiceCalls => new()
    {
        { "Pause Ads Error", hub => hub.PauseAds(), "interstitial" },
        { "Rewarded Ads Error", hub => hub.RewardedAds(), "rewarded" },
        { "Rating", hub => hub.Rating(), "screen RU" },
        { "error", hub => hub.GoogleAnalytic("Shop"), "screen Shop" },
    };

    [Theory]
    [MemberData(nameof(ServiceCalls))]
    public void A_failing_service_is_caught_and_logged_with_the_callers_message(string message, Action<GameManager> call, string lastCall)
    {
        var stage = ParrotStage.Standing();

        call(stage.Hub);
        // The working call comes first: it proves that the hub reaches the right service and logs
        // no error, so the error found below stems from the failure.
        Assert.Equal(lastCall, _services.Calls[^1]);
        Assert.DoesNotContain(stage.Engine.LogBook.All, line => line.Level == LogLevel.Error);

        _services.Fail = true;
        call(stage.Hub);

        var errors = stage.Engine.LogBook.All.Where(line => line.Level == LogLevel.Error).Select(line => line.Text);
        // The whole list is compared, so the failure must be logged once, with exactly this text,
        // and must not escape to the caller.
        Assert.Equal([message], errors);
    }
}
