/*
 * Pins down the order in which the engine calls behaviours, by comparing a recorded list of
 * callbacks with the exact list expected. Probes write "name:callback" entries to one shared list,
 * so the order across objects shows as well as the order within one. Tests load a scene through
 * Stage, tick the engine, and usually clear the list so that the next comparison covers only what
 * follows. A probe's After hook runs code from inside a callback, often guarded by the frame
 * count, to change objects in the middle of a frame.
 */
namespace PetCare.Tests.EngineCore;

using PetCare.Platform.Core;
using PetCare.Tests.Support;
using PetCare.Platform.Diagnostics;

public sealed class LifecycleTests
{
    private readonly Engine _engine = new();
    private readonly List<string> _calls = new();

    [Fact]
    public void Scene_load_wakes_and_enables_each_component_in_creation_order_then_runs_first_frames_then_frames()
    {
        Stage.Load(_engine, () =>
        {
            var parent = new GameObject("Parent");
            Probe.On(parent, _calls, "P1");
            Probe.On(parent, _calls, "P2");
            Probe.On(new GameObject("Other"), _calls);
            // Created last although it sits under the first object.
            Probe.On(new GameObject("Child", parent.Transform), _calls);
        });
        // Loading only builds the objects; waking waits for the first tick.
        Assert.Empty(_calls);

        _engine.Tick(Stage.Frame);
        Assert.Equal(
            [
                "P1:Wake", "P1:Enabled", "P2:Wake", "P2:Enabled", "Other:Wake", "Other:Enabled", "Child:Wake", "Child:Enabled",
                "P1:FirstFrame", "P2:FirstFrame", "Other:FirstFrame", "Child:FirstFrame",
                "P1:Frame", "P2:Frame", "Other:Frame", "Child:Frame",
            ],
            _calls);

        // The second frame shows that Wake, Enabled and FirstFrame are not repeated.
        _calls.Clear();
        _engine.Tick(Stage.Frame);
        Assert.Equal(["P1:Frame", "P2:Frame", "Other:Frame", "Child:Frame"], _calls);
    }

    [Fact]
    public void A_frame_runs_physics_steps_first_frames_frames_routines_animators_late_steps_then_destruction()
    {
        var systems = new RecordingSystem(_calls);
        // One recorder fills both engine slots and shares the probe's list, so physics and
        // animator steps land between the probe's own entries.
        _engine.Physics = systems;
        _engine.Animation = systems;
        Probe probe = null!;
        Stage.Load(_engine, () =>
        {
            probe = Probe.On(new GameObject("S"), _calls);
            probe.RecordSteps = true;
        });
        probe.After = callback =>
        {
            // The routine starts during frame 1 but leaves its first entry in frame 2, after that
            // frame's Frame callback.
            if (callback == "FirstFrame") probe.StartRoutine(probe.RecordEveryFrame());
            // Destruction is asked for in the middle of frame 2, yet the routine, the animators
            // and the late step still run before Disabled and Destroyed.
            if (callback == "Frame" && _engine.Time.FrameCount == 2) GameObject.Destroy(probe.GameObject);
        };

        // One physics step's worth of time per frame.
        Stage.Run(_engine, 2, delta: 0.02f);

        Assert.Equal(
            [
                "S:Wake", "S:Enabled", "S:PhysicsStep", "World:Step", "S:FirstFrame", "S:Frame", "Animators:Advance", "S:LateStep",
                "S:PhysicsStep", "World:Step", "S:Frame", "S:Routine", "Animators:Advance", "S:LateStep", "S:Disabled", "S:Destroyed",
            ],
            _calls);
    }

    [Fact]
    public void Deactivating_a_parent_disables_everything_below_it_and_reactivating_enables_it_again_without_a_second_wake()
    {
        GameObject parent = null!, child = null!;
        Probe top = null!;
        Stage.Load(_engine, () =>
        {
            parent = new GameObject("Parent");
            top = Probe.On(parent, _calls);
            child = new GameObject("Child", parent.Transform);
            Probe.On(child, _calls);
            Probe.On(new GameObject("Grandchild", child.Transform), _calls);
            // Idle and Asleep are switched off by themselves, one by component and one by object.
            // Neither may report Disabled when the parent goes off, nor be switched on when the
            // parent returns.
            Probe.On(new GameObject("Idle", parent.Transform), _calls).Enabled = false;
            var asleep = new GameObject("Asleep", parent.Transform);
            Probe.On(asleep, _calls);
            asleep.SetActive(false);
        });
        _engine.Tick(Stage.Frame);
        var routine = top.StartRoutine(top.RecordEveryFrame());
        _calls.Clear();

        parent.SetActive(false);
        Assert.Equal(["Parent:Disabled", "Child:Disabled", "Grandchild:Disabled"], _calls);
        Assert.True(routine.IsDone);
        // Deactivating the parent leaves the child's own flag set. Only the combined state
        // changes, so reactivating the parent can restore exactly the objects that were on before.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);

        _calls.Clear();
        Stage.Run(_engine, 3);
        Assert.Empty(_calls);

        parent.SetActive(true);
        _engine.Tick(Stage.Frame);
        // No Routine entry appears: the routine ended by the deactivation does not resume with its
        // owner.
        Assert.Equal(
            ["Parent:Enabled", "Child:Enabled", "Grandchild:Enabled", "Parent:Frame", "Child:Frame", "Grandchild:Frame"],
            _calls);
    }

    [Fact]
    public void Moving_an_object_under_an_inactive_parent_disables_it()
    {
        GameObject hidden = null!, mover = null!;
        Stage.Load(_engine, () =>
        {
            hidden = new GameObject("Hidden");
            hidden.SetActive(false);
            mover = new GameObject("Mover");
            Probe.On(mover, _calls);
        });
        _engine.Tick(Stage.Frame);
        _calls.Clear();

        // Both moves take effect at once, without a tick, and coming back out enables the
        // component without waking it again.
        mover.Transform.SetParent(hidden.Transform);
        mover.Transform.SetParent(null);

        Assert.Equal(["Mover:Disabled", "Mover:Enabled"], _calls);
        Assert.True(mover.ActiveInHierarchy);
    }

    [Fact]
    public void A_component_added_at_run_time_wakes_in_the_next_frames_wake_phase()
    {
        Probe early = null!;
        Stage.Load(_engine, () => early = Probe.On(new GameObject("Early"), _calls));
        _engine.Tick(Stage.Frame);
        early.After = callback =>
        {
            // Late is created in the Frame phase of frame 2, after that frame's wake phase has
            // passed, so nothing of it is recorded until frame 3.
            if (callback == "Frame" && _engine.Time.FrameCount == 2) Probe.On(new GameObject("Late"), _calls);
        };
        _calls.Clear();

        _engine.Tick(Stage.Frame);
        Assert.Equal(["Early:Frame"], _calls);

        _calls.Clear();
        _engine.Tick(Stage.Frame);
        // Phases run across objects: Late gets its FirstFrame before Early gets its Frame,
        // although Early is the older one.
        Assert.Equal(["Late:Wake", "Late:Enabled", "Late:FirstFrame", "Early:Frame", "Late:Frame"], _calls);
    }

    [Fact]
    public void A_behaviour_disabled_before_its_first_frame_gets_it_only_once_enabled_again()
    {
        Probe disabledInWake = null!, builtDisabled = null!;
        Stage.Load(_engine, () =>
        {
            disabledInWake = Probe.On(new GameObject("A"), _calls);
            builtDisabled = Probe.On(new GameObject("B"), _calls);
            builtDisabled.Enabled = false;
            // Turns A off after A was enabled and queued for its first frame.
            Probe.On(new GameObject("C"), _calls).After = callback =>
            {
                // C is enabled after A, so this lands between A's Enabled and its FirstFrame. The
                // pending first frame must be held back, not lost.
                if (callback == "Enabled") disabledInWake.Enabled = false;
            };
        });
        Stage.Run(_engine, 3);
        // B is woken although it was built disabled; only Enabled and the callbacks after it are
        // withheld.
        Assert.Equal(
            ["A:Wake", "A:Enabled", "B:Wake", "C:Wake", "C:Enabled", "A:Disabled", "C:FirstFrame", "C:Frame", "C:Frame", "C:Frame"],
            _calls);

        _calls.Clear();
        // Setting Enabled outside a tick calls Enabled immediately. It also puts A and B behind C
        // in the frame order, because C has stayed enabled throughout.
        disabledInWake.Enabled = true;
        builtDisabled.Enabled = true;
        Stage.Run(_engine, 2);
        Assert.Equal(
            [
                "A:Enabled", "B:Enabled",
                "A:FirstFrame", "B:FirstFrame", "C:Frame", "A:Frame", "B:Frame",
                "C:Frame", "A:Frame", "B:Frame",
            ],
            _calls);
    }

    [Fact]
    public void A_behaviour_enabled_from_another_first_frame_gets_its_first_frame_before_its_first_per_frame_callback()
    {
        Probe waiting = null!;
        Stage.Load(_engine, () =>
        {
            Probe.On(new GameObject("Starter"), _calls).After = callback =>
            {
                // The hook runs while first frames are being handed out, and Waiting joins that
                // same phase. If it had to wait for the next frame, its Frame callback would come
                // before its FirstFrame.
                if (callback == "FirstFrame") waiting.Enabled = true;
            };
            // Assigned after the hook that uses it, which works because the hook does not run
            // until the first tick.
            waiting = Probe.On(new GameObject("Waiting"), _calls);
            waiting.Enabled = false;
        });

        Stage.Run(_engine, 2);

        Assert.Equal(
            [
                "Starter:Wake", "Starter:Enabled", "Waiting:Wake",
                "Starter:FirstFrame", "Waiting:Enabled", "Waiting:FirstFrame",
                "Starter:Frame", "Waiting:Frame", "Starter:Frame", "Waiting:Frame",
            ],
            _calls);
    }

    [Fact]
    public void A_destroyed_object_stays_reachable_until_the_end_of_the_frame_then_its_tree_is_disabled_and_destroyed()
    {
        GameObject parent = null!, child = null!;
        Probe killer = null!, watcher = null!, parentProbe = null!;
        Stage.Load(_engine, () =>
        {
            killer = Probe.On(new GameObject("Killer"), _calls);
            parent = new GameObject("Parent");
            parentProbe = Probe.On(parent, _calls);
            child = new GameObject("Child", parent.Transform);
            Probe.On(child, _calls);
            watcher = Probe.On(new GameObject("Watcher"), _calls);
        });
        _engine.Tick(Stage.Frame);
        var seenDuringFrame = false;
        killer.After = callback =>
        {
            // Killer was created first, so Parent, Child and Watcher still have their Frame
            // callbacks ahead of them when the destruction is requested.
            if (callback == "Frame" && _engine.Time.FrameCount == 2) GameObject.Destroy(parent);
        };
        watcher.After = callback =>
        {
            // Watcher runs last in the frame and so sees the tree after the request: still live,
            // and still found by name.
            if (callback == "Frame" && _engine.Time.FrameCount == 2)
                seenDuringFrame = parent.IsLive() && child.IsLive() && GameObject.Find("Child") == child;
        };
        _calls.Clear();

        _engine.Tick(Stage.Frame);

        Assert.True(seenDuringFrame);
        // The tree is walked twice, parent before child: everything is disabled before anything is
        // destroyed.
        Assert.Equal(
            [
                "Killer:Frame", "Parent:Frame", "Child:Frame", "Watcher:Frame",
                "Parent:Disabled", "Child:Disabled", "Parent:Destroyed", "Child:Destroyed",
            ],
            _calls);
        // The object's components and its transform are destroyed along with it.
        Assert.All(new EngineObject[] { parent, child, parentProbe, child.Transform }, obj =>
        {
            Assert.True(obj.IsDestroyed);
            Assert.False(obj.IsLive());
        });
        Assert.Null(GameObject.Find("Parent"));
        Assert.DoesNotContain(parent, _engine.Scenes.Active.Roots);

        _calls.Clear();
        _engine.Tick(Stage.Frame);
        Assert.Equal(["Killer:Frame", "Watcher:Frame"], _calls);
    }

    [Fact]
    public void Destroying_one_component_removes_only_it_and_the_transform_cannot_be_destroyed()
    {
        GameObject obj = null!;
        Probe first = null!, second = null!;
        Stage.Load(_engine, () =>
        {
            obj = new GameObject("Obj");
            first = Probe.On(obj, _calls, "First");
            second = Probe.On(obj, _calls, "Second");
        });
        _engine.Tick(Stage.Frame);
        _calls.Clear();

        GameObject.Destroy(first);
        // Destroying a transform is refused with a logged error, not an exception, and the object
        // stays intact.
        GameObject.Destroy(obj.Transform);
        // The destruction is only pending here, so lookup still returns the first probe until the
        // coming frame ends.
        Assert.Same(first, obj.GetComponent<Probe>());
        _engine.Tick(Stage.Frame);

        Assert.Equal(["First:Frame", "Second:Frame", "First:Disabled", "First:Destroyed"], _calls);
        Assert.Same(second, obj.GetComponent<Probe>());
        Assert.True(obj.IsLive());
        Assert.True(obj.Transform.IsLive());
        Assert.Contains(_engine.LogBook.All, line => line.Level == LogLevel.Error && line.Text.Contains("transform of 'Obj' cannot be destroyed"));
    }

    [Fact]
    public void Loading_a_scene_destroys_the_old_scenes_objects_except_those_kept_across_loads()
    {
        GameObject old = null!, kept = null!, keptChild = null!;
        _engine.Scenes.Catalogue.Register("First", _ =>
        {
            old = new GameObject("Old");
            Probe.On(old, _calls);
            kept = new GameObject("Kept");
            Probe.On(kept, _calls);
            keptChild = new GameObject("KeptChild", kept.Transform);
        });
        _engine.Scenes.Catalogue.Register("Second", _ => Probe.On(new GameObject("New"), _calls));
        _engine.Scenes.LoadSceneNow("First");
        _engine.Tick(Stage.Frame);

        // Keeping a child keeps its whole root.
        _engine.Scenes.DontDestroyOnLoad(keptChild);
        // The load is queued, not immediate. The old scene plays one more frame, then its objects
        // are destroyed and the new scene wakes at the end of that same tick.
        _engine.Scenes.LoadScene("Second");
        _calls.Clear();
        _engine.Tick(Stage.Frame);

        Assert.Equal(["Old:Frame", "Kept:Frame", "Old:Disabled", "Old:Destroyed", "New:Wake", "New:Enabled"], _calls);
        Assert.True(old.IsDestroyed);
        Assert.True(kept.IsLive());
        Assert.True(keptChild.IsLive());
        // Keeping an object moves its tree into the persistent scene, which the load does not
        // clear.
        Assert.Same(_engine.Scenes.Persistent, keptChild.Scene);

        _calls.Clear();
        _engine.Tick(Stage.Frame);
        // Kept is not woken a second time and precedes New in the Frame phase, having been enabled
        // earlier. New gets its FirstFrame only now, a frame after waking.
        Assert.Equal(["New:FirstFrame", "Kept:Frame", "New:Frame"], _calls);
    }

    [Fact]
    public void Per_frame_callbacks_follow_the_order_of_enabling_and_changes_during_the_walk_count_from_the_next_frame()
    {
        Probe a = null!, b = null!, c = null!, d = null!;
        Stage.Load(_engine, () =>
        {
            a = Probe.On(new GameObject("A"), _calls);
            b = Probe.On(new GameObject("B"), _calls);
            c = Probe.On(new GameObject("C"), _calls);
            d = Probe.On(new GameObject("D"), _calls);
            d.Enabled = false;
        });
        _engine.Tick(Stage.Frame);

        // Switching A off and on moves it to the back, so the order becomes B, C, A.
        a.Enabled = false;
        a.Enabled = true;
        b.After = callback =>
        {
            if (callback != "Frame" || _engine.Time.FrameCount != 2) return;
            // Both changes call back at once but differ for the current walk: D gets no Frame
            // until the next frame, while C, whose turn had not come yet, already misses this one.
            d.Enabled = true;
            c.Enabled = false;
        };
        _calls.Clear();

        _engine.Tick(Stage.Frame);
        Assert.Equal(["B:Frame", "D:Enabled", "C:Disabled", "A:Frame"], _calls);

        _calls.Clear();
        _engine.Tick(Stage.Frame);
        Assert.Equal(["D:FirstFrame", "B:Frame", "A:Frame", "D:Frame"], _calls);
    }

    [Theory]
    [InlineData("Wake")]
    [InlineData("Enabled")]
    [InlineData("FirstFrame")]
    [InlineData("Frame")]
    public void A_callback_that_throws_is_logged_and_the_frame_goes_on(string failing)
    {
        Stage.Load(_engine, () =>
        {
            Probe.On(new GameObject("Faulty"), _calls).After = callback =>
            {
                // The frame check limits the failure to one throw per case; frame 2 then shows
                // that Faulty is still being called.
                if (callback == failing && _engine.Time.FrameCount == 1) throw new InvalidOperationException("boom");
            };
            Probe.On(new GameObject("Next"), _calls);
        });

        Stage.Run(_engine, 2);

        // A single error has to name the object and the callback and carry the exception's
        // message.
        var error = Assert.Single(_engine.LogBook.All, line => line.Level == LogLevel.Error);
        Assert.Contains("'Faulty'", error.Text);
        Assert.Contains(failing, error.Text);
        Assert.Contains("boom", error.Text);
        // The same list holds for all four cases, so a throw costs neither Next nor Faulty any
        // later callback. A failed Wake, for instance, is still followed by Enabled.
        Assert.Equal(
            ["Faulty:Wake", "Faulty:Enabled", "Next:Wake", "Next:Enabled", "Faulty:FirstFrame", "Next:FirstFrame", "Faulty:Frame", "Next:Frame", "Faulty:Frame", "Next:Frame"],
            _calls);
    }
}
