/*
 * Checks how the scene manager loads, switches and searches scenes, by ticking a real engine and
 * reading what happened. The constructor leaves each test with "Start" running and "Next"
 * registered behind it. Probes write their callbacks to the shared _calls list, so an assertion on
 * that list fixes both which callbacks ran and their order. The number of ticks matters: an
 * asynchronous load needs several, where a plain one switches at the end of the tick it was asked
 * in.
 */
namespace PetCare.Tests.EngineCore;

using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Rendering;
using PetCare.Platform.Scenes;
using PetCare.Tests.Support;

public sealed class SceneTests
{
    private readonly Engine _engine = new();
    private readonly List<string> _calls = new();

    public SceneTests()
    {
        _engine.Scenes.Catalogue.Register("Start", _ => Probe.On(new GameObject("Starter"), _calls));
        _engine.Scenes.Catalogue.Register("Next", _ => Probe.On(new GameObject("Arrival"), _calls));
        _engine.Scenes.LoadSceneNow("Start");
        // This frame takes Starter past its wake and first frame, so after the clearing later
        // lists begin at a plain Starter:Frame.
        _engine.Tick(Stage.Frame);
        _calls.Clear();
    }

    [Fact]
    public void An_asynchronous_load_reports_0_then_0_9_once_built_and_is_done_after_activation()
    {
        var load = _engine.Scenes.LoadSceneAsync("Next");
        Assert.Equal(0f, load.Progress);
        Assert.False(load.IsDone);

        _engine.Tick(Stage.Frame);
        Assert.Equal(0.9f, load.Progress);
        Assert.False(load.IsDone);
        Assert.Equal("Start", _engine.Scenes.Active.Name);
        Assert.Equal("Starter", _engine.Scenes.FindObjectOfType<Probe>()?.Name);

        // Starter's frame still runs in the switching tick, ahead of its teardown, which is why
        // the list below holds two Starter:Frame entries.
        _engine.Tick(Stage.Frame);
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("Next", _engine.Scenes.Active.Name);
        // Build indexes count from zero in order of registration.
        Assert.Equal(1, _engine.Scenes.Active.BuildIndex);
        // The new scene wakes at the switch, so the frame drawn next already shows it.
        Assert.Equal(["Starter:Frame", "Starter:Frame", "Starter:Disabled", "Starter:Destroyed", "Arrival:Wake", "Arrival:Enabled"], _calls);

        _calls.Clear();
        _engine.Tick(Stage.Frame);
        Assert.Equal(["Arrival:FirstFrame", "Arrival:Frame"], _calls);
    }

    /// <summary>Three slices: the first two stop at a quarter and at half; the last adds its object and ends.</summary>
    private IEnumerable<float> ThreeSlices(Scene _)
    {
        // Each resumption runs to the next yield, so two yielded fractions make three slices; the
        // third adds its object and ends without a value.
        Probe.On(new GameObject("First slice"), _calls);
        yield return 0.25f;
        yield return 0.5f;
        Probe.On(new GameObject("Last slice"), _calls);
    }

    [Fact]
    public void An_asynchronous_load_builds_one_slice_a_frame_behind_the_running_scene_then_switches()
    {
        _engine.Scenes.Catalogue.RegisterSliced("Sliced", ThreeSlices);
        var load = _engine.Scenes.LoadSceneAsync("Sliced");

        var progress = new List<float>();
        for (var frame = 0; frame < 3; frame++)
        {
            _engine.Tick(Stage.Frame);
            progress.Add(load.Progress);
            Assert.Equal("Start", _engine.Scenes.Active.Name);
            Assert.Null(GameObject.Find("First slice"));
        }
        // Yielded fractions are scaled into the building range of 0 to 0.9: 0.25 × 0.9 = 0.225 and
        // 0.5 × 0.9 = 0.45. The end of the iterator gives 0.9, and the last tenth waits for
        // activation.
        Assert.Equal([0.225f, 0.45f, 0.9f], progress);
        // Built objects wait for the switch: nothing of theirs runs while the old scene plays on.
        Assert.Equal(["Starter:Frame", "Starter:Frame", "Starter:Frame"], _calls);

        _engine.Tick(Stage.Frame);
        Assert.True(load.IsDone);
        Assert.Equal("Sliced", _engine.Scenes.Active.Name);
        // The six entries skipped are Starter's: three frames checked above, then its frame,
        // disable and destroy in the switching tick.
        Assert.Equal(["First slice:Wake", "First slice:Enabled", "Last slice:Wake", "Last slice:Enabled"], _calls.Skip(6));
    }

    public static TheoryData<string, Action<SceneManager>> WholeLoads => new()
    {
        { "at the end of the asking frame", scenes => scenes.LoadScene("Sliced") },
        { "before the first frame", scenes => scenes.LoadSceneNow("Sliced") },
    };

    [Theory]
    [MemberData(nameof(WholeLoads))]
    public void A_load_that_switches_at_once_builds_every_slice_at_once(string when, Action<SceneManager> load)
    {
        _engine.Scenes.Catalogue.RegisterSliced("Sliced", ThreeSlices);

        load(_engine.Scenes);
        if (when.Contains("frame")) _engine.Tick(Stage.Frame);

        Assert.Equal("Sliced", _engine.Scenes.Active.Name);
        // A single tick of an asynchronous load would have built just the first slice, so finding
        // this object shows that the three ran together.
        Assert.NotNull(GameObject.Find("Last slice"));
    }

    [Fact]
    public void A_slice_that_throws_is_logged_and_the_scene_switches_with_the_slices_before_it()
    {
        _engine.Scenes.Catalogue.RegisterSliced("Broken", BrokenInTheSecondSlice);
        var load = _engine.Scenes.LoadSceneAsync("Broken");

        // One tick for the slice up to 0.5, one for the resumption that throws, one for the
        // switch: the fault ends the building but not the load.
        Stage.Run(_engine, 3);

        Assert.True(load.IsDone);
        Assert.NotNull(GameObject.Find("First slice"));
        Assert.Contains(_engine.LogBook.All, line => line.Level == LogLevel.Error && line.Text.Contains("'Broken' failed to build: missing prop"));
    }

    private static IEnumerable<float> BrokenInTheSecondSlice(Scene _)
    {
        new GameObject("First slice");
        yield return 0.5f;
        throw new InvalidOperationException("missing prop");
    }

    [Fact]
    public void A_plain_load_asked_for_during_a_frame_activates_at_the_end_of_that_frame()
    {
        SceneLoad? load = null;
        var starter = _engine.Scenes.FindObjectOfType<Probe>()!;
        // The hook receives the bare callback name, so the request comes from inside the running
        // frame; ??= keeps the first handle if the callback comes again.
        starter.After = callback =>
        {
            if (callback == "Frame") load ??= _engine.Scenes.LoadScene("Next");
        };
        var oldScene = _engine.Scenes.Active;

        _engine.Tick(Stage.Frame);

        Assert.True(load!.IsDone);
        Assert.Equal("Next", _engine.Scenes.Active.Name);
        Assert.False(oldScene.IsLoaded);
        Assert.True(starter.IsDestroyed);
    }

    [Fact]
    public void A_scene_can_be_loaded_by_its_place_in_the_build_order()
    {
        _engine.Scenes.LoadScene(1);
        _engine.Tick(Stage.Frame);

        Assert.Equal("Next", _engine.Scenes.Active.Name);
    }

    /// <summary>
    /// The first value is how the log names the request: a name as given, an index with # in front.
    /// Both 7 and -1 lie outside the two registered places.
    /// </summary>
    public static TheoryData<string, Func<SceneManager, SceneLoad>> UnknownLoads => new()
    {
        { "Nowhere", scenes => scenes.LoadSceneAsync("Nowhere") },
        { "Nowhere", scenes => scenes.LoadScene("Nowhere") },
        { "#7", scenes => scenes.LoadScene(7) },
        { "#-1", scenes => scenes.LoadSceneAsync(-1) },
    };

    [Theory]
    [MemberData(nameof(UnknownLoads))]
    public void Loading_an_unknown_scene_is_logged_and_never_completes(string shownAs, Func<SceneManager, SceneLoad> request)
    {
        var load = request(_engine.Scenes);
        // A good asynchronous load of one slice is done in two ticks, so a handle unfinished after
        // five is not merely a slow one.
        Stage.Run(_engine, 5);

        Assert.False(load.IsValid);
        Assert.False(load.IsDone);
        Assert.Equal(0f, load.Progress);
        Assert.Equal("Start", _engine.Scenes.Active.Name);
        // Single also rules out an error repeated on each tick.
        var error = Assert.Single(_engine.LogBook.All, line => line.Level == LogLevel.Error);
        Assert.Contains($"'{shownAs}'", error.Text);
        Assert.Contains("Start, Next", error.Text);
    }

    [Fact]
    public void A_builder_that_throws_is_logged_and_the_scene_still_loads_with_what_was_built()
    {
        _engine.Scenes.Catalogue.Register("Broken", _ =>
        {
            new GameObject("Built before the fault");
            throw new InvalidOperationException("missing prop");
        });

        _engine.Scenes.LoadScene("Broken");
        _engine.Tick(Stage.Frame);

        Assert.Equal("Broken", _engine.Scenes.Active.Name);
        Assert.NotNull(GameObject.Find("Built before the fault"));
        Assert.Contains(_engine.LogBook.All, line => line.Level == LogLevel.Error && line.Text.Contains("missing prop"));
    }

    [Fact]
    public void Scene_search_looks_in_the_active_scene_first_then_among_the_kept_objects()
    {
        // Kept is made in Start and must leave it through DontDestroyOnLoad before the load, or it
        // would be destroyed with that scene as Starter is.
        var kept = new GameObject("Kept");
        var keptCamera = kept.AddComponent<Camera>();
        _engine.Scenes.DontDestroyOnLoad(kept);
        _engine.Scenes.LoadScene("Next");
        _engine.Tick(Stage.Frame);

        Assert.Same(keptCamera, _engine.Scenes.FindObjectOfType<Camera>());
        Assert.Equal("Arrival", _engine.Scenes.FindObjectOfType<Probe>()?.Name);

        var local = new GameObject("Local");
        var localCamera = local.AddComponent<Camera>();
        Assert.Same(localCamera, _engine.Scenes.FindObjectOfType<Camera>());
        // Kept is the older object, so this order comes from where the objects live and not from
        // their age.
        Assert.Equal([localCamera, keptCamera], _engine.Scenes.FindObjectsOfType<Camera>());

        local.SetActive(false);
        Assert.Same(keptCamera, _engine.Scenes.FindObjectOfType<Camera>());
        Assert.Same(localCamera, _engine.Scenes.FindObjectOfType<Camera>(includeInactive: true));

        GameObject.Destroy(kept);
        _engine.Tick(Stage.Frame);
        // Null needs both conditions: Kept is destroyed, and Local, though still in the scene, is
        // inactive.
        Assert.Null(_engine.Scenes.FindObjectOfType<Camera>());
    }
}
