/*
 * Checks FreeLookRig, a shot that circles its follow target on three stacked orbits steered by a
 * horizontal and a vertical axis. Orbiting builds a rig with simple numbers and no input names, so
 * a test drives the axes by setting their values directly. Ticks turn input into axis values and
 * axis values into a view position, which is compared with results worked out by hand. FakeAxes
 * takes the place of an input device where named axes are tested.
 */
using System.Numerics;
using PetCare.Platform.Cameras;
using PetCare.Platform.Core;

namespace PetCare.Tests.Cameras;

public class FreeLookRigTests
{
    private const float Close = 1e-3f;

    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < Close, $"expected {expected}, got {actual}");

    /// <summary>A rig orbiting a target at the origin, its input names cleared, orbits easy to check by hand.</summary>
    private static (CameraStage Stage, FreeLookRig Rig, Transform Target) Orbiting()
    {
        FreeLookRig rig = null!;
        Transform target = null!;
        var stage = CameraStage.Build(s =>
        {
            target = s.Target("Pet", Vector3.Zero);
            rig = new GameObject("Rig").AddComponent<FreeLookRig>();
            rig.Priority = 10;
            rig.Follow = target;
            rig.LookAt = target;
            // With a name and a provider, the axis would overwrite InputAxisValue each frame.
            // Clearing the names lets the tests set it themselves.
            rig.XAxis.InputAxisName = "";
            rig.YAxis.InputAxisName = "";
            // The first number is the height above the target and the second the radius, so the
            // top orbit is 3 up and 1 out.
            rig.TopOrbit = new Orbit(3f, 1f);
            rig.MiddleOrbit = new Orbit(2f, 2f);
            rig.BottomOrbit = new Orbit(0f, 4f);
        });
        return (stage, rig, target);
    }

    /// <summary>
    /// Half a second of input 0.5 at speed 300 adds 75. X wraps: 170 + 30 = 200 becomes −160. Y
    /// clamps: 0.5 + 1 = 1.5 becomes 1. A NaN input adds nothing, while a NaN value falls back to
    /// the middle of its range, 0 for X and 0.5 for Y.
    /// </summary>
    [Theory]
    [InlineData('X', 0f, 0.5f, 300f, false, 75f)]
    [InlineData('X', 0f, 0.5f, 300f, true, -75f)]
    [InlineData('X', 170f, 1f, 60f, false, -160f)] // wraps past 180
    [InlineData('X', -170f, -1f, 60f, false, 160f)] // wraps past −180
    [InlineData('X', 180f, 0f, 300f, false, 180f)] // the end of the range itself stays
    [InlineData('X', 10f, float.NaN, 300f, false, 10f)]
    [InlineData('X', float.NaN, 0f, 300f, false, 0f)]
    [InlineData('Y', 0.5f, 0.5f, 1f, false, 0.75f)]
    [InlineData('Y', 0.5f, 1f, 2f, false, 1f)] // clamps at the top
    [InlineData('Y', 0.5f, 1f, 2f, true, 0f)] // and at the bottom
    [InlineData('Y', float.NaN, 0f, 2f, false, 0.5f)]
    public void AxisAddsInputTimesSpeedTimesFrameTimeThenWrapsOrClamps(char axis, float start, float input, float speed, bool invert, float expected)
    {
        var (stage, rig, _) = Orbiting();
        var orbitAxis = axis == 'X' ? rig.XAxis : rig.YAxis;
        orbitAxis.Value = start;
        orbitAxis.InputAxisValue = input;
        orbitAxis.MaxSpeed = speed;
        orbitAxis.InvertInput = invert;

        stage.Tick(30); // half a second

        // The sum is built up over 30 frames, so a small tolerance absorbs the rounding.
        Assert.Equal(expected, orbitAxis.Value, Close);
    }

    /// <summary>
    /// Height and radius blend linearly within each half of the range. A value of 0.25 is halfway
    /// from the bottom orbit (0, 4) to the middle one (2, 2), which gives (1, 3); 0.75 is halfway
    /// on to the top one and gives (2.5, 1.5).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 4f)]
    [InlineData(0.25f, 1f, 3f)]
    [InlineData(0.5f, 2f, 2f)]
    [InlineData(0.75f, 2.5f, 1.5f)]
    [InlineData(1f, 3f, 1f)]
    public void VerticalValueMovesBetweenTheBottomMiddleAndTopOrbits(float y, float height, float radius)
    {
        var (stage, rig, _) = Orbiting();
        rig.YAxis.Value = y;

        stage.Tick();

        AssertNear(new Vector3(0f, height, radius), stage.ViewPosition);
        AssertNear(Vector3.Normalize(-stage.ViewPosition), stage.ViewForward);
    }

    /// <summary>
    /// At radius 2 the offset is (−2 sin angle, 2, 2 cos angle). With the target at (1, 0, 1), 90
    /// degrees puts the view at (−1, 2, 1). The vertical axis is left at its starting value, which
    /// has to select the middle orbit.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 2f)]
    [InlineData(90f, -2f, 0f)]
    [InlineData(180f, 0f, -2f)]
    [InlineData(-90f, 2f, 0f)]
    public void HorizontalValueIsTheOrbitAngleAroundTheTarget(float angle, float x, float z)
    {
        var (stage, rig, target) = Orbiting();
        target.Position = new Vector3(1f, 0f, 1f);
        rig.XAxis.Value = angle;

        stage.Tick();

        AssertNear(new Vector3(1f + x, 2f, 1f + z), stage.ViewPosition);
        AssertNear(Vector3.Normalize(new Vector3(-x, -2f, -z)), stage.ViewForward);
    }

    [Fact]
    public void LargerAngleTurnsTheViewToTheRight()
    {
        var (stage, rig, _) = Orbiting();
        stage.Tick();
        // Taken before the angle changes, so the turn is judged against the old view. The view
        // moves towards −X and has to look back towards +X, which is its old right.
        var right = stage.Brain.Transform.Right;

        rig.XAxis.Value = 10f;
        var forwardBefore = stage.ViewForward;
        stage.Tick();

        Assert.True(Vector3.Dot(stage.ViewForward - forwardBefore, right) > 0f);
    }

    [Fact]
    public void AimsAtTheLookAtTargetWhileOrbitingTheFollowTarget()
    {
        var (stage, rig, _) = Orbiting();
        rig.LookAt = stage.Target("Head", new Vector3(0f, 1f, 0f));

        stage.Tick();

        // The position still comes from the follow target's middle orbit; only the direction uses
        // the head, (0, 1, 0) − (0, 2, 2) = (0, −1, −2).
        AssertNear(new Vector3(0f, 2f, 2f), stage.ViewPosition);
        AssertNear(Vector3.Normalize(new Vector3(0f, -1f, -2f)), stage.ViewForward);
    }

    [Fact]
    public void ChangesMadeDuringTheFrameShowInThatFrame()
    {
        var (stage, rig, target) = Orbiting();
        stage.Tick();
        var mover = new GameObject("Mover").AddComponent<Mover>();
        mover.Rig = rig;
        mover.Target = target;
        stage.Tick(); // the mover wakes

        stage.Tick();

        // The mover sets angle 180, offset (0, 2, −2), and target (3, 0, 0). Seeing their sum
        // after this tick requires the rig to place itself after OnFrame has run, or the view
        // would lag by a frame.
        AssertNear(new Vector3(3f, 2f, -2f), stage.ViewPosition);
    }

    [Fact]
    public void NamedInputAxisIsReadThroughTheProviderEachFrame()
    {
        var (stage, rig, _) = Orbiting();
        // Mouse Y has a value here but no axis names it, so it must never be asked for.
        var input = new FakeAxes { ["Mouse X"] = 0.5f, ["Mouse Y"] = 1f };
        rig.AxisInput = input;
        rig.XAxis.InputAxisName = "Mouse X";
        rig.YAxis.InputAxisValue = -0.25f; // no name: the value set by hand drives it
        rig.YAxis.MaxSpeed = 2f;

        stage.Tick(30);

        Assert.Equal(0.5f, rig.XAxis.InputAxisValue);
        Assert.Equal(75f, rig.XAxis.Value, Close);
        // 0.5 − 0.25 × 2 × 0.5 s = 0.25, the result of the hand-set value alone.
        Assert.Equal(0.25f, rig.YAxis.Value, Close);
        // The provider is asked again each frame, so repeats are removed before comparing the
        // names.
        Assert.Equal(new[] { "Mouse X" }, input.Asked.Distinct());

        // The axis has to stop as soon as the input does; any coasting would carry it past 75.
        input["Mouse X"] = 0f;
        stage.Tick(30);
        Assert.Equal(75f, rig.XAxis.Value, Close);
    }

    [Fact]
    public void NamedAxisWithoutAProviderKeepsTheValueItWasGiven()
    {
        var (stage, rig, _) = Orbiting();
        rig.XAxis.InputAxisName = "Mouse X";
        rig.XAxis.InputAxisValue = 1f;
        rig.XAxis.MaxSpeed = 60f;

        // Nothing can answer for the name, so the value 1 stays in force: 60 per second for half a
        // second gives 30.
        stage.Tick(30);

        Assert.Equal(30f, rig.XAxis.Value, Close);
    }

    private sealed class Mover : Behaviour
    {
        public FreeLookRig Rig = null!;
        public Transform Target = null!;

        /// <summary>
        /// Writes the same values every frame, so extra frames do not change the expected result.
        /// </summary>
        protected internal override void OnFrame()
        {
            Rig.XAxis.Value = 180f;
            Target.Position = new Vector3(3f, 0f, 0f);
        }
    }

    private sealed class FakeAxes : Dictionary<string, float>, IAxisInput
    {
        public List<string> Asked { get; } = new();

        public float GetAxis(string name)
        {
            // The name is noted before the lookup, so requests for unknown axes, answered with 0,
            // are recorded as well.
            Asked.Add(name);
            return TryGetValue(name, out var value) ? value : 0f;
        }
    }
}
