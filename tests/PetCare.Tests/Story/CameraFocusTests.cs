/*
 * Checks the timed course of a camera focus: start delay, live shot, end blend, end event and
 * return of control. Load builds a shot and a focus component whose start and end events are
 * written to _rig.Calls, and lets a test configure the focus before loading completes. Tests then
 * call Focus and step through frames, either directly or through Watch, which samples the shot and
 * the control state after each one. Expected frame counts follow from 60 frames a second.
 */
namespace PetCare.Tests.Story;

using PetCare.Game.Camera;
using PetCare.Platform.Cameras;
using PetCare.Platform.Core;

public sealed class CameraFocusTests
{
    private StoryRig _rig = null!;
    private CameraFocus _focus = null!;
    private VirtualCamera _shot = null!;

    /// <summary>
    /// The configure callback runs last, so its settings win over the ones made here. Events
    /// recorded during loading are dropped at the end, leaving the log to the test.
    /// </summary>
    private void Load(Action<CameraFocus>? configure = null)
    {
        _rig = StoryRig.Load(rig =>
        {
            _shot = StoryRig.Shot("Focus Shot");
            _focus = new GameObject("Focus").AddComponent<CameraFocus>();
            _focus.VirtualCameraFocus = _shot;
            _focus.BlendModeEnd = new BlendDefinition(BlendStyle.Linear, 1.5f);
            rig.Record(_focus.On_VirtualCameraFocus_Start, "start");
            rig.Record(_focus.On_VirtualCameraFocus_End, "end");
            configure?.Invoke(_focus);
        });
        _rig.Calls.Clear();
    }

    /// <summary>Runs frames, noting for each whether the shot is live and control withheld.</summary>
    private List<(int Frame, bool Live, bool Withheld)> Watch(int frames)
    {
        var seen = new List<(int, bool, bool)>();
        for (var i = 1; i <= frames; i++)
        {
            _rig.Run(1);
            seen.Add((i, _shot.GameObject.ActiveSelf, _rig.ControlWithheld));
        }
        return seen;
    }

    [Fact]
    public void By_default_the_shot_is_live_at_once_for_five_seconds_then_the_end_blend_and_a_tenth_later_the_end()
    {
        Load();
        Assert.False(_shot.GameObject.ActiveSelf);

        _focus.Focus();

        Assert.Equal(["start"], _rig.Calls);
        Assert.True(_shot.GameObject.ActiveSelf);
        Assert.Equal(11, _shot.Priority);
        Assert.True(_rig.ControlWithheld);
        // Only the end blend was configured, so the brain still has the default one while the shot
        // is held.
        Assert.Equal(BlendDefinition.Default, _rig.Cameras.CameraBrain!.DefaultBlend);

        // The shot is live for about 300 + 6 = 306 frames, with one frame of tolerance either way.
        // Watching 320 also yields frames after the end, without which the check on frames that
        // are not live would pass on an empty set.
        var seen = Watch(320);
        // 5 s held plus the tenth of a second after the end blend, at 60 frames a second.
        Assert.InRange(seen.Count(s => s.Live), 305, 307);
        Assert.All(seen.Where(s => s.Live), s => Assert.True(s.Withheld));
        Assert.All(seen.Where(s => !s.Live), s => Assert.False(s.Withheld));
        Assert.Equal(["start", "end"], _rig.Calls);
        Assert.Equal(0, _shot.Priority);
        Assert.Equal(new BlendDefinition(BlendStyle.Linear, 1.5f), _rig.Cameras.CameraBrain.DefaultBlend);
    }

    [Fact]
    public void Ending_by_hand_keeps_the_shot_live_until_FocusEnd_which_hides_the_focus_object()
    {
        Load(f => f.EndManually = true);
        _focus.Focus();

        // 400 frames is well past the 306 at which the shot would otherwise end, so the timer
        // alone does not close it. The end blend is nevertheless applied by then; just the closing
        // waits for FocusEnd.
        var seen = Watch(400);
        Assert.All(seen, s => Assert.True(s.Live && s.Withheld));
        Assert.Equal(new BlendDefinition(BlendStyle.Linear, 1.5f), _rig.Cameras.CameraBrain!.DefaultBlend);
        Assert.Equal(["start"], _rig.Calls);

        _focus.FocusEnd();
        Assert.Equal(["start", "end"], _rig.Calls);
        Assert.False(_shot.GameObject.ActiveSelf);
        Assert.False(_rig.ControlWithheld);
        Assert.False(_focus.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false, true, false, false)]
    [InlineData(true, false, true, true)]
    public void The_control_switches_pass_their_values_to_the_HUD(bool offControls, bool onControls, bool duringShot, bool afterShot)
    {
        Load(f =>
        {
            f.OffControls = offControls;
            f.OnControls = onControls;
            f.FocusTimer = 1f;
        });
        // Puts the HUD in focus beforehand, so the first row's false during the shot shows that
        // the OffControls value was passed on. After the shot, control is withheld exactly when
        // OnControls is false.
        _rig.Hud.Focus(true);

        _focus.Focus();
        Assert.Equal(duringShot, _rig.ControlWithheld);
        // Covers the one second of FocusTimer and the closing tenth: 60 + 6 = 66 frames.
        _rig.Run(80);
        Assert.Equal(afterShot, _rig.ControlWithheld);
    }

    [Fact]
    public void Delays_wait_in_game_time_and_the_player_can_be_followed_and_watched()
    {
        var head = default(Transform);
        Load(f =>
        {
            f.StartDelay = 1f;
            f.StartEventDelay = 0.5f;
            f.FollowPlayer = true;
            f.LookAtPlayer = true;
        });
        head = new GameObject("Head", _rig.Hub.Player!.Transform).Transform;
        _rig.Hub.Player.MapBone(PetCare.Platform.Animation.HumanBone.Head, head);

        _focus.Focus();
        // One second is 60 frames, so the shot is still off at 59 and live by 61. The event delay
        // counts from there: nothing is logged at 61, and 31 more frames cover its 30.
        _rig.Run(59);
        Assert.False(_shot.GameObject.ActiveSelf);
        _rig.Run(2);
        Assert.True(_shot.GameObject.ActiveSelf);
        Assert.Same(_rig.Hub.Player.Transform, _shot.Follow);
        // Follow takes the player's root, LookAt the bone mapped as the head, so the mapping must
        // exist before the shot starts.
        Assert.Same(head, _shot.LookAt);
        Assert.Empty(_rig.Calls);
        _rig.Run(31);
        Assert.Equal(["start"], _rig.Calls);
    }
}
