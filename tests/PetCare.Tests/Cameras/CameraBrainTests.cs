/*
 * Checks how the camera brain chooses a shot and moves the view to it. The highest priority wins,
 * and on a tie the shot enabled or given its priority last. A change of shot starts a blend that
 * uses the brain's DefaultBlend, and later ticks carry it on. Most tests call TwoShots, which
 * makes A live, then raise B's priority and tick: 60 ticks are one second, and B stands at X = 10,
 * so the view's X shows the progress.
 */
using System.Numerics;
using PetCare.Platform.Cameras;
using PetCare.Platform.Core;

namespace PetCare.Tests.Cameras;

public class CameraBrainTests
{
    /// <summary>
    /// Tolerance for values read in the middle of a blend, where the steps add up rounding errors.
    /// Finished blends are compared exactly.
    /// </summary>
    private const float Close = 1e-3f;

    // Two fixed shots ten units apart with different lenses; A is live at the start.
    private static (CameraStage Stage, VirtualCamera A, VirtualCamera B) TwoShots(BlendDefinition? blend = null)
    {
        VirtualCamera a = null!, b = null!;
        var stage = CameraStage.Build(s =>
        {
            a = s.Shot("A", Vector3.Zero, priority: 10, fieldOfView: 60f);
            b = s.Shot("B", new Vector3(10f, 0f, 0f), priority: 0, fieldOfView: 40f);
            // Without a definition the brain keeps its own default, an ease-in-out of 2 seconds,
            // which several tests rely on.
            if (blend is { } definition) s.Brain.DefaultBlend = definition;
        });
        // This tick makes A live. Without it, a later rise of B's priority would be the first
        // choice of a shot and not a switch, and nothing would blend.
        stage.Tick();
        return (stage, a, b);
    }

    [Theory]
    [InlineData(9, 2, "A")]
    [InlineData(2, 9, "B")]
    [InlineData(5, 5, "B")] // equal: the one enabled last
    [InlineData(-3, -7, "A")]
    public void ShowsTheLiveShotWithTheHighestPriorityAtOnce(int priorityA, int priorityB, string expected)
    {
        VirtualCamera a = null!, b = null!;
        var stage = CameraStage.Build(s =>
        {
            a = s.Shot("A", new Vector3(-4f, 1f, 0f), priorityA, fieldOfView: 50f);
            b = s.Shot("B", new Vector3(4f, 1f, 0f), priorityB, fieldOfView: 30f);
        });

        stage.Tick();

        var shown = expected == "A" ? a : b;
        Assert.Same(shown, stage.Brain.ActiveVirtualCamera);
        // The first shot is taken over at once, although the default blend lasts 2 seconds.
        Assert.False(stage.Brain.IsBlending);
        Assert.Equal(shown.Transform.Position, stage.ViewPosition);
        Assert.Equal(shown.FieldOfView, stage.Camera.FieldOfView);
    }

    [Fact]
    public void OfEqualPrioritiesTheOneEnabledOrPrioritisedLastWins()
    {
        var (stage, a, b) = TwoShots(BlendDefinition.Cut);
        // Now equal to A's 10. B wins because its priority was set last.
        b.Priority = 10;
        stage.Tick();
        Assert.Same(b, stage.Brain.ActiveVirtualCamera);

        // Off and on again within one frame still counts as being enabled anew, which moves A
        // ahead of B.
        a.Enabled = false;
        a.Enabled = true;
        stage.Tick();
        Assert.Same(a, stage.Brain.ActiveVirtualCamera);

        b.GameObject.SetActive(false);
        b.GameObject.SetActive(true);
        stage.Tick();
        Assert.Same(b, stage.Brain.ActiveVirtualCamera);

        // Ends on the same value as before, yet the change and the return put A last in order, and
        // so in front.
        a.Priority = 11;
        a.Priority = 10;
        stage.Tick();
        Assert.Same(a, stage.Brain.ActiveVirtualCamera);
    }

    [Fact]
    public void EaseInOutBlendIsHalfwayAtHalfTimeAndDoneAfterTheDuration()
    {
        var (stage, _, b) = TwoShots();

        b.Priority = 20;
        stage.Tick(60); // 1 s of the default 2 s

        Assert.Same(b, stage.Brain.ActiveVirtualCamera);
        Assert.True(stage.Brain.IsBlending);
        // Half the time gives half the way on the symmetric curve: X = 5, and a field of view
        // midway between 60 and 40.
        Assert.Equal(5f, stage.ViewPosition.X, Close);
        Assert.Equal(50f, stage.Camera.FieldOfView, Close);

        stage.Tick(60);

        Assert.False(stage.Brain.IsBlending);
        Assert.Equal(new Vector3(10f, 0f, 0f), stage.ViewPosition);
        Assert.Equal(40f, stage.Camera.FieldOfView);
    }

    [Theory]
    [InlineData(BlendStyle.EaseInOut, 2f, 0.15625f, true)]
    [InlineData(BlendStyle.Linear, 2f, 0.25f, true)]
    [InlineData(BlendStyle.Cut, 2f, 1f, false)]
    [InlineData(BlendStyle.EaseInOut, 0f, 1f, false)]
    [InlineData(BlendStyle.Linear, -1f, 1f, false)]
    [InlineData(BlendStyle.EaseInOut, float.NaN, 1f, false)]
    public void BlendStyleShapesTheWayAtAQuarterOfTheTime(BlendStyle style, float duration, float weight, bool stillBlending)
    {
        var (stage, _, b) = TwoShots(new BlendDefinition(style, duration));

        b.Priority = 20;
        // 30 ticks are 0.5 s, a quarter of the 2 s blend.
        stage.Tick(30);

        // Linear gives 0.25. Ease-in-out gives 3t² - 2t³ = 0.1875 - 0.03125 = 0.15625, so X is
        // 1.5625. A duration of zero, below zero or NaN acts as a cut and shows B at once.
        Assert.Equal(10f * weight, stage.ViewPosition.X, Close);
        Assert.Equal(stillBlending, stage.Brain.IsBlending);
    }

    [Fact]
    public void ABlendUsesTheDefaultInForceWhenTheSwitchHappens()
    {
        var (stage, _, b) = TwoShots(new BlendDefinition(BlendStyle.Linear, 1f));

        b.Priority = 20;
        // The switch happens in this tick and fixes the blend as linear over 1 s. The cut set
        // afterwards must not shorten it: after 30 of 60 ticks X is 5.
        stage.Tick();
        stage.Brain.DefaultBlend = BlendDefinition.Cut;
        stage.Tick(29);

        Assert.Equal(5f, stage.ViewPosition.X, Close);
    }

    [Fact]
    public void ABlendEndsWhereTheNewShotIsNowNotWhereItWas()
    {
        var (stage, _, b) = TwoShots(new BlendDefinition(BlendStyle.Linear, 1f));

        b.Priority = 20;
        stage.Tick(30);
        // Moved halfway through, so a blend that had stored its end point at the start would
        // finish at Y = 0 and fail.
        b.Transform.Position = new Vector3(10f, 6f, 0f);
        stage.Tick(30);

        Assert.Equal(new Vector3(10f, 6f, 0f), stage.ViewPosition);
    }

    [Fact]
    public void SwitchingDuringABlendStartsFromTheViewOnScreen()
    {
        var (stage, a, b) = TwoShots();
        b.Priority = 20;
        stage.Tick(60);
        var halfway = stage.ViewPosition;

        // Below A's 10, so A takes over again while the view is between the two shots.
        b.Priority = 0;
        stage.Tick();

        Assert.Same(a, stage.Brain.ActiveVirtualCamera);
        Assert.True(stage.Brain.IsBlending);
        // One frame into an ease-in the view has hardly moved. A blend that began at B's own
        // position would show X near 10 and not near 5.
        Assert.InRange(Vector3.Distance(halfway, stage.ViewPosition), 0f, 0.01f);
        stage.Tick(120);
        Assert.Equal(Vector3.Zero, stage.ViewPosition);
    }

    /// <summary>
    /// Each entry takes B out of first place in another way; the text names the case in the test's
    /// output.
    /// </summary>
    public static TheoryData<string, Action<VirtualCamera>> WaysToLoseTheLiveShot => new()
    {
        { "disabled", shot => shot.Enabled = false },
        { "object hidden", shot => shot.GameObject.SetActive(false) },
        { "destroyed", shot => GameObject.Destroy(shot.GameObject) },
        { "priority dropped", shot => shot.Priority = -1 },
    };

    [Theory]
    [MemberData(nameof(WaysToLoseTheLiveShot))]
    public void LosingTheLiveShotBlendsBackToTheNextOne(string way, Action<VirtualCamera> lose)
    {
        var (stage, a, b) = TwoShots();
        b.Priority = 20;
        // Lets the blend to B finish, so that the loss starts from a settled view and not from the
        // middle of a blend.
        stage.Tick(120);

        lose(b);
        stage.Tick(2); // a destroyed object is gone only at the end of its frame

        Assert.Same(a, stage.Brain.ActiveVirtualCamera);
        Assert.True(stage.Brain.IsBlending, way);
        stage.Tick(120);
        Assert.Equal(Vector3.Zero, stage.ViewPosition);
        // The lens has to return with the position, from B's 40 back to A's 60.
        Assert.Equal(60f, stage.Camera.FieldOfView);
    }

    [Fact]
    public void WithNoLiveShotTheViewStaysWhereItWas()
    {
        var (stage, a, b) = TwoShots();
        b.Priority = 20;
        stage.Tick(120);

        a.Enabled = false;
        b.Enabled = false;
        stage.Tick(10);

        Assert.Null(stage.Brain.ActiveVirtualCamera);
        // The view keeps the last shot's place and does not jump to the origin, while the active
        // camera becomes null.
        Assert.Equal(new Vector3(10f, 0f, 0f), stage.ViewPosition);
    }

    [Theory]
    [InlineData(0f, false, 0f)]
    [InlineData(0f, true, 5f)]
    [InlineData(0.5f, false, 1.5625f)]
    [InlineData(0.5f, true, 5f)]
    public void BlendsRunInScaledTimeUnlessToldOtherwise(float timeScale, bool ignoreTimeScale, float x)
    {
        var (stage, _, b) = TwoShots();
        stage.Engine.Time.TimeScale = timeScale;
        stage.Brain.IgnoreTimeScale = ignoreTimeScale;

        b.Priority = 20;
        stage.Tick(60);

        // The 60 ticks are 1 s of real time. At scale 0.5 the blend sees 0.5 s, a quarter of its
        // length, and X is 1.5625. At scale 0 it stays at its start. With IgnoreTimeScale both
        // cases reach the halfway point, 5.
        Assert.Equal(x, stage.ViewPosition.X, Close);
    }

    [Fact]
    public void ShotAddedWhileRunningTakesOverWhenItWakes()
    {
        // A cut lets the new shot's position be compared exactly after a single tick.
        var (stage, _, _) = TwoShots(BlendDefinition.Cut);

        // Created after the stage has started; it is picked up in the next tick, and 50 beats A's
        // 10.
        var late = stage.Shot("Late", new Vector3(0f, 3f, 0f), priority: 50);
        stage.Tick();

        Assert.Same(late, stage.Brain.ActiveVirtualCamera);
        Assert.Equal(new Vector3(0f, 3f, 0f), stage.ViewPosition);
    }

    [Fact]
    public void BrainWithoutACameraSaysSoAndStillMovesItsObject()
    {
        var stage = CameraStage.Build(s => s.Shot("A", new Vector3(1f, 2f, 3f), priority: 1), withCamera: false);

        stage.Tick();

        // The missing camera is reported in the log and does not stop the brain, which still
        // places its own object at the live shot.
        Assert.Null(stage.Brain.OutputCamera);
        Assert.Contains(stage.Engine.LogBook.All, line => line.Text.Contains("has no Camera"));
        Assert.Equal(new Vector3(1f, 2f, 3f), stage.ViewPosition);
    }
}
