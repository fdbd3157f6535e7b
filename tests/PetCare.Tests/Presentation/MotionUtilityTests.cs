/*
 * Steps turning and clip-driven objects through frames of known length and compares their pose
 * with one worked out by hand. Build makes a prop with one component and sets its fields before
 * the first tick; tests that need a hierarchy load their own scene. AxisAngle turns a rotation
 * back into an axis and degrees, so a turn the other way shows as a negated axis. Frame lengths
 * such as 0.1 and 0.25 seconds are chosen to give round angles.
 */
using System.Numerics;
using PetCare.Game.Presentation;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Tests.Support;

namespace PetCare.Tests.Presentation;

/// <summary>Things that turn: fans, the ceiling fan's clip, and objects circling a target.</summary>
public sealed class MotionUtilityTests
{
    private readonly Engine _engine = new();

    /// <summary>
    /// The callback runs inside the load, so the component's first frame already sees the fields it
    /// sets.
    /// </summary>
    private T Build<T>(Action<T>? setUp = null) where T : Behaviour, new()
    {
        T? component = null;
        Stage.Load(_engine, () =>
        {
            component = new GameObject("Prop").AddComponent<T>();
            setUp?.Invoke(component);
        });
        return component!;
    }

    /// <summary>The local axis a quaternion turns about, with the sign of its angle (0 for none).</summary>
    private static (Vector3 Axis, float Degrees) AxisAngle(Quaternion q)
    {
        // For a unit quaternion W is the cosine of half the angle, so this is the sine of half the
        // angle, the length of the vector part.
        var sin = MathF.Sqrt(1f - q.W * q.W);
        // Near no rotation the vector part is almost zero and dividing by it would give a
        // meaningless axis.
        if (sin < 1e-5f) return (Vector3.Zero, 0f);
        var angle = 2f * MathF.Acos(Math.Clamp(q.W, -1f, 1f)) * Angles.Rad2Deg;
        // Rounding gives whole components, which suits only turns about a main axis. For 25
        // degrees about y the result is (0, 1, 0) and 25.
        return (Vector3.Round(new Vector3(q.X, q.Y, q.Z) / sin), angle);
    }

    /// <summary>
    /// One frame of 0.1 seconds at 250 degrees per second turns the fan by 25 degrees in every
    /// case; only the axis and its sign differ.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, false, 1, 0, 0, 25f)]
    [InlineData(false, true, false, false, 0, 1, 0, 25f)]
    [InlineData(false, false, true, false, 0, 0, 1, 25f)]
    [InlineData(true, false, true, false, 1, 0, 0, 25f)]  // only the first axis set counts, x before z
    [InlineData(false, true, true, true, 0, -1, 0, 25f)]  // clockwise turns the other way
    public void A_fan_spins_about_the_first_axis_set_in_the_order_x_y_z(bool x, bool y, bool z, bool clockwise, int ax, int ay, int az, float degrees)
    {
        var fan = Build<Fan>(f => (f.x, f.y, f.z, f.Clock_Wise, f.speed) = (x, y, z, clockwise, 250f));

        Stage.Run(_engine, 1, delta: 0.1f);

        var (axis, angle) = AxisAngle(fan.Transform.LocalRotation);
        Assert.Equal(new Vector3(ax, ay, az), axis);
        Assert.Equal(degrees, angle, 2);
    }

    [Fact]
    public void A_fan_with_no_axis_stands_still()
    {
        // None of the axis flags is set, so no axis is chosen and the rotation must stay exactly
        // the identity.
        var still = Build<Fan>();

        Stage.Run(_engine, 5);

        Assert.Equal(Quaternion.Identity, still.Transform.LocalRotation);
    }

    [Fact]
    public void Changing_a_fans_rotation_reverses_it_and_changing_it_again_restores_the_start()
    {
        var fan = Build<Fan>(f => (f.y, f.Clock_Wise) = (true, true));
        _engine.Tick(0.1f);
        var start = fan.Transform.LocalRotation;

        // The next tick is as long as the first, so turning the other way at the same speed brings
        // the fan back to zero degrees.
        fan.Change_Rotation();
        _engine.Tick(0.1f);
        var (_, back) = AxisAngle(fan.Transform.LocalRotation);
        var reversed = (fan.c, fan.Clock_Wise);
        fan.Change_Rotation();
        _engine.Tick(0.1f);

        Assert.Equal((1, false), reversed);
        Assert.Equal(0f, back, 2);
        Assert.Equal((-1, true), (fan.c, fan.Clock_Wise));
        // From zero, one more tick in the first direction must give the pose recorded at the
        // start.
        Assert.Equal(AxisAngle(start), AxisAngle(fan.Transform.LocalRotation));
    }

    [Fact]
    public void The_ceiling_fan_plays_its_spin_clip_only_when_it_is_meant_to_be_on()
    {
        Transform? onBlades = null;
        Transform? offBlades = null;
        Stage.Load(_engine, () =>
        {
            onBlades = CeilingFan("Fan On", true);
            offBlades = CeilingFan("Fan Off", false);
        });

        // A quarter of the one-second clip, which makes one full turn, is 90 degrees.
        Stage.Run(_engine, 1, delta: 0.25f);

        Assert.Equal(90f, AxisAngle(onBlades!.LocalRotation).Degrees, 2);
        Assert.Equal(Quaternion.Identity, offBlades!.LocalRotation);
    }

    private static Transform CeilingFan(string name, bool on)
    {
        var fan = new GameObject(name);
        var blades = new GameObject("Blades", fan.Transform).Transform;
        // The clip must be added under ClipName, the name the fan component plays, and it finds
        // the blades by their path below the animated object.
        var clip = new AnimationClip(PlayCeilingFanAnimation.ClipName, 1f)
            .AnimateRotation("Blades", t => Quaternion.CreateFromAxisAngle(Vector3.UnitY, 2f * MathF.PI * t));
        fan.AddComponent<LegacyAnimation>().AddClip(clip);
        fan.AddComponent<PlayCeilingFanAnimation>().TurnFanOn = on;
        return blades;
    }

    [Fact]
    public void A_clip_played_once_holds_its_last_pose_and_an_unknown_clip_is_reported()
    {
        LegacyAnimation? player = null;
        Transform? lid = null;
        Stage.Load(_engine, () =>
        {
            player = new GameObject("Box").AddComponent<LegacyAnimation>();
            lid = new GameObject("Lid", player.Transform).Transform;
            // The lid's height equals the clip's time in seconds, so the pose held at the end of
            // the half-second clip is 0.5.
            player.AddClip(new AnimationClip("Open", 0.5f, isLooping: false).AnimatePosition("Lid", t => new Vector3(0f, t, 0f)));
        });
        _engine.Tick(Stage.Frame);

        Assert.True(player!.Play("Open"));
        Stage.Run(_engine, 60);

        Assert.False(player.IsPlaying);
        Assert.Equal(0.5f, lid!.LocalPosition.Y, 4);
        // An unknown name makes Play return false and log an error that quotes the name; it does
        // not throw.
        Assert.False(player.Play("Close"));
        Assert.Contains(_engine.LogBook.All, line => line.Level == LogLevel.Error && line.Text.Contains("'Close'"));
    }

    [Fact]
    public void An_orbiting_object_circles_its_target_keeping_its_distance_and_turning_with_the_circle()
    {
        RotateAround? butterfly = null;
        Stage.Load(_engine, () =>
        {
            var bed = new GameObject("Flower Bed");
            bed.Transform.Position = new Vector3(2f, 0f, 2f);
            butterfly = new GameObject("Butterfly").AddComponent<RotateAround>();
            butterfly.Transform.Position = new Vector3(3f, 1f, 2f);
            butterfly.Target = bed;
            butterfly.speed = 90f;
        });

        // Four frames of 0.25 seconds at 90 degrees per second make a quarter turn about the
        // vertical. The offset from the bed goes from (1, 1, 0) to (0, 1, -1), which puts the
        // butterfly at (2, 1, 1).
        Stage.Run(_engine, 4, delta: 0.25f);

        var position = butterfly!.Transform.Position;
        Assert.Equal(2f, position.X, 3);
        Assert.Equal(1f, position.Y, 3);
        Assert.Equal(1f, position.Z, 3);
        // The same quarter turn takes its forward direction from -Z to -X; had it only moved along
        // the circle, it would still face -Z.
        Assert.Equal(-Vector3.UnitX, Vector3.Round(butterfly.Transform.Forward * 1000f) / 1000f);
    }
}
