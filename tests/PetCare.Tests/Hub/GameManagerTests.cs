/*
 * Covers the hub's two jobs: initialising managers on its first frame and broadcasting ticks to
 * the members that joined. Scenes are built inside Stage.Load, then frames are run by hand, while
 * managers and tickers write to the shared _calls list whose order the tests compare. Most ticker
 * tests start from LoadTickers, which already spends one frame, and then read each further frame
 * through TickAndTake. Other tests cover how Instance finds a hub, what happens when a scene
 * change replaces it, and members that leave when none is left.
 */
namespace PetCare.Tests.Hub;

using PetCare.Game.Core;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Tests.Support;

public sealed class GameManagerTests
{
    private readonly Engine _engine = new();
    private readonly List<string> _calls = new();

    private static GameManager NewHub() => new GameObject("GameManager").AddComponent<GameManager>();

    /// <summary>
    /// Builds a hub and then the tickers in the order given, which becomes their firing order. One
    /// frame is run before returning, so the hub's first frame is already over when a test begins.
    /// With no names it gives a scene with just the hub.
    /// </summary>
    private Ticker[] LoadTickers(params string[] names)
    {
        var tickers = new Ticker[names.Length];
        Stage.Load(_engine, () =>
        {
            NewHub();
            for (var i = 0; i < names.Length; i++) tickers[i] = Ticker.On(new GameObject(names[i]), _calls);
        });
        _engine.Tick(Stage.Frame);
        return tickers;
    }

    private List<string> TickAndTake()
    {
        // Clearing first drops what earlier frames recorded, and returning a copy keeps this
        // result intact when the next call clears the list.
        _calls.Clear();
        _engine.Tick(Stage.Frame);
        return [.. _calls];
    }

    [Fact]
    public void Each_manager_is_initialised_once_in_the_order_it_woke_after_the_frame_rate_was_set_to_60()
    {
        GameManager hub = null!;
        Stage.Load(_engine, () =>
        {
            // Two managers wake before the hub: they find it by scene search.
            TestManager.On(new GameObject("UIManager"), _calls);
            TestManager.On(new GameObject("ActivityManager"), _calls);
            hub = NewHub();
            foreach (var name in new[] { "Fading", "CameraManager", "DialogueManager", "TimelineManager" })
                TestManager.On(new GameObject(name), _calls);
        });
        // Loading alone must not touch the frame rate; the 60 in the expected texts shows that it
        // is set before the first manager is initialised.
        Assert.Equal(-1, _engine.Time.TargetFrameRate);

        // Five frames are run although the work belongs to frame 1, so a repeated initialisation
        // would show up as extra entries.
        Stage.Run(_engine, 5);

        Assert.Equal(
            [
                "UIManager:Init (frame 1, 60 fps)", "ActivityManager:Init (frame 1, 60 fps)", "Fading:Init (frame 1, 60 fps)",
                "CameraManager:Init (frame 1, 60 fps)", "DialogueManager:Init (frame 1, 60 fps)", "TimelineManager:Init (frame 1, 60 fps)",
            ],
            _calls);
        // Initialising doesn't empty the list: the six entries are still there after five frames.
        Assert.Equal(6, hub.m_InitAllBehavior.Count);
    }

    [Fact]
    public void A_manager_not_initialised_by_the_hub_initialises_itself_on_its_own_first_frame()
    {
        GameManager hub = null!;
        GameObject selfStarter = null!;
        Stage.Load(_engine, () =>
        {
            hub = NewHub();
            TestManager.On(new GameObject("Joined"), _calls);
            selfStarter = new GameObject("SelfStarter");
            TestManager.On(selfStarter, _calls, initFromGameManager: false);
            // Switched off while the scene is being built, so its own first frame comes after the
            // hub's. Two frames pass before it is activated, which makes that frame 3.
            selfStarter.SetActive(false);
        });
        Stage.Run(_engine, 2);

        selfStarter.SetActive(true);
        Stage.Run(_engine, 3);

        Assert.Equal(["Joined:Init (frame 1, 60 fps)", "SelfStarter:Init (frame 3, 60 fps)"], _calls);
        // The self-starting manager initialised itself without entering the hub's list, so Joined
        // is the sole entry.
        Assert.Equal(1, hub.m_InitAllBehavior.Count);
    }

    [Fact]
    public void A_manager_that_wakes_after_the_hubs_first_frame_is_appended_but_never_initialised()
    {
        GameManager hub = null!;
        GameObject late = null!;
        Stage.Load(_engine, () =>
        {
            hub = NewHub();
            TestManager.On(new GameObject("Early"), _calls);
            late = new GameObject("Late");
            TestManager.On(late, _calls);
            // Unlike a self-starter, this one relies on the hub, but it wakes when the hub's first
            // frame is over.
            late.SetActive(false);
        });
        Stage.Run(_engine, 2);

        late.SetActive(true);
        Stage.Run(_engine, 5);

        // Late is counted, so it did register, yet five more frames bring no Init from it. A
        // manager that depends on the hub therefore has to be awake by the hub's first frame.
        Assert.Equal(2, hub.m_InitAllBehavior.Count);
        Assert.Equal(["Early:Init (frame 1, 60 fps)"], _calls);
    }

    [Fact]
    public void Instance_called_before_the_hub_woke_finds_it_by_scene_search_and_a_second_hub_does_not_replace_it()
    {
        GameManager first = null!, second = null!;
        GameManager? seenInWake = null;
        Stage.Load(_engine, () =>
        {
            // The seeker is built ahead of both hubs, so its wake asks for Instance before either
            // hub has woken.
            Probe.On(new GameObject("Seeker"), new List<string>()).After = callback =>
            {
                if (callback == "Wake") seenInWake = GameManager.Instance;
            };
            first = NewHub();
            second = NewHub();
        });

        _engine.Tick(Stage.Frame);

        Assert.Same(first, seenInWake);
        // Both hubs are awake by now. The second one stays enabled but doesn't take over Instance.
        Assert.Same(first, GameManager.Instance);
        Assert.True(second.IsActiveAndEnabled);
    }

    [Fact]
    public void A_new_scenes_hub_replaces_the_dead_one_and_starts_with_empty_lists()
    {
        // Loading the same scene twice gives a second hub with its own manager and ticker, so
        // entries carried over from the old hub would raise the counts to 2.
        _engine.Scenes.Catalogue.Register("Level", _ =>
        {
            NewHub();
            TestManager.On(new GameObject("Manager"), _calls);
            Ticker.On(new GameObject("Ticker"), _calls);
        });
        _engine.Scenes.LoadSceneNow("Level");
        Stage.Run(_engine, 2);
        var oldHub = GameManager.Instance!;

        _engine.Scenes.LoadScene("Level");
        // LoadScene asks for the change and this tick, frame 3, carries it out. The calls made up
        // to here are cleared, so what follows comes from the new scene.
        _engine.Tick(Stage.Frame);
        _calls.Clear();
        Stage.Run(_engine, 2);

        var hub = GameManager.Instance!;
        Assert.NotSame(oldHub, hub);
        Assert.Equal(1, hub.m_InitAllBehavior.Count);
        Assert.Equal(1, hub.m_TickUpdate.Count);
        // The new manager is initialised on frame 4, the new hub's first, followed by one tick in
        // each of the two frames. A leftover ticker of the old scene would add more.
        Assert.Equal(["Manager:Init (frame 4, 60 fps)", "Ticker", "Ticker"], _calls);
        Assert.DoesNotContain(_engine.LogBook.All, line => line.Level == LogLevel.Error);
    }

    [Fact]
    public void A_ticker_disabled_and_enabled_again_leaves_exactly_one_entry_and_ticks_after_all_others()
    {
        var tickers = LoadTickers("A", "B", "C");
        Assert.Equal(["A", "B", "C"], TickAndTake());

        // Disabling takes the ticker out at once, and enabling appends it at the end, so B loses
        // its place between A and C.
        tickers[1].Enabled = false;
        Assert.Equal(["A", "C"], TickAndTake());
        tickers[1].Enabled = true;

        Assert.Equal(["A", "C", "B"], TickAndTake());
        // Three and not four: the old entry was removed before the new one was added.
        Assert.Equal(3, GameManager.Instance!.m_TickUpdate.Count);
    }

    [Fact]
    public void Joining_and_leaving_during_a_firing_take_effect_from_the_next_firing()
    {
        var tickers = LoadTickers("A", "B", "C", "D");
        var (a, b, d) = (tickers[0], tickers[1], tickers[3]);
        // D leaves before the firing starts, so its return in the middle of it is a genuine join.
        d.Enabled = false;
        a.DuringTick = () =>
        {
            // Clears itself first so that the changes happen during one firing and the second
            // firing shows their result.
            a.DuringTick = null;
            d.Enabled = true;
            b.Enabled = false;
        };

        // B still ticks although A has just disabled it, and D is not called although it has just
        // joined: a firing works through the members it started with.
        Assert.Equal(["A", "B", "C"], TickAndTake());
        Assert.Equal(["A", "C", "D"], TickAndTake());
    }

    [Fact]
    public void A_member_that_throws_is_logged_and_the_rest_still_tick()
    {
        var tickers = LoadTickers("A", "B");
        // The callback stays in place, so A throws on each firing.
        tickers[0].DuringTick = () => throw new InvalidOperationException("tick broke");

        Assert.Equal(["A", "B"], TickAndTake());
        // A second round shows that a member that threw keeps its place in the list, which is why
        // two errors are expected below.
        Assert.Equal(["A", "B"], TickAndTake());

        var errors = _engine.LogBook.All.Where(line => line.Level == LogLevel.Error).ToList();
        Assert.Equal(2, errors.Count);
        Assert.All(errors, line => Assert.Contains("TickUpdate failed: tick broke", line.Text));
    }

    [Fact]
    public void A_member_leaving_when_no_hub_can_be_found_does_nothing()
    {
        var tickers = LoadTickers("A");
        GameObject.Destroy(GameManager.Instance!.GameObject);
        // The tick lets the destruction finish, so that no hub is left to find.
        _engine.Tick(Stage.Frame);

        // Both directions are tried without a hub, leaving and then joining. Each must pass
        // silently, with nothing logged.
        tickers[0].Enabled = false;
        tickers[0].Enabled = true;

        Assert.Null(GameManager.Instance);
        Assert.Empty(_engine.LogBook.All);
        Assert.Empty(TickAndTake());
    }

    [Fact]
    public void The_physics_step_broadcast_fires_once_per_physics_step()
    {
        LoadTickers();
        var steps = 0;
        // Added after LoadTickers has spent its frame, so physics steps from that frame are not
        // counted.
        GameManager.Instance!.m_FixedTickUpdate.Add(() => steps++);

        // Two physics steps of 0.02 s.
        _engine.Tick(0.04f);

        Assert.Equal(2, steps);
    }
}
