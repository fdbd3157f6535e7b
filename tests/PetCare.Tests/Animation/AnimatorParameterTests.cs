/*
 * Checks how an Animator stores, damps and refuses parameter values. Tests that need parameters
 * take a fresh rig from RigWithParameters, write through the Set methods and read back through the
 * matching Get methods, so no value passes from one test to the next. Wrong writes are judged by
 * two things together: the stored values stay put, and the engine's LogBook holds a single line
 * per mistake.
 */
using PetCare.Platform.Animation;

namespace PetCare.Tests.Animation;

public class AnimatorParameterTests
{
    /// <summary>
    /// The parameters are declared before the rig is built, because a controller refuses additions
    /// once an animator uses it.
    /// </summary>
    private static AnimationRig RigWithParameters()
    {
        var controller = AnimationRig.WithStates("Idle");
        controller.AddFloat("Forward");
        controller.AddFloat("Start", 0.25f);
        controller.AddInt("ActionID", 2);
        controller.AddBool("OnGround", true);
        controller.AddTrigger("Pick");
        return new AnimationRig(controller);
    }

    [Fact]
    public void Parameters_start_at_their_defaults_and_keep_what_is_written()
    {
        var rig = RigWithParameters();
        Assert.Equal(0.25f, rig.Animator.GetFloat("Start"));
        Assert.Equal(2, rig.Animator.GetInteger("ActionID"));
        Assert.True(rig.Animator.GetBool("OnGround"));

        rig.Animator.SetFloat("Forward", 0.7f);
        rig.Animator.SetInteger("ActionID", 4);
        rig.Animator.SetBool("OnGround", false);
        // The tick sits between writing and reading to show that a frame does not put the defaults
        // back.
        rig.Tick();

        Assert.Equal(0.7f, rig.Animator.GetFloat("Forward"));
        Assert.Equal(4, rig.Animator.GetInteger("ActionID"));
        Assert.False(rig.Animator.GetBool("OnGround"));
    }

    [Fact]
    public void Damped_float_rises_toward_its_target_without_overshooting()
    {
        var rig = RigWithParameters();
        var values = new List<float>();
        // No engine tick runs here: each damped SetFloat call moves the value on by the delta time
        // it is given, so values[i] is the value after (i + 1)/60 s.
        for (var frame = 0; frame < 60; frame++)
        {
            rig.Animator.SetFloat("Forward", 1f, 0.1f, AnimationRig.Frame);
            values.Add(rig.Animator.GetFloat("Forward"));
        }

        // Equal neighbours pass, since close to the target a float step can round away to nothing.
        for (var i = 1; i < values.Count; i++) Assert.True(values[i] >= values[i - 1], $"fell at frame {i}");
        Assert.All(values, v => Assert.True(v <= 1f));
        Assert.InRange(values[5], 0.3f, 0.9f);     // after 0.1 s: well on its way, not there
        Assert.InRange(values[29], 0.99f, 1f);     // after half a second: arrived
    }

    [Fact]
    public void Damped_float_holds_still_on_a_frame_without_time_and_then_carries_on()
    {
        var rig = RigWithParameters();
        rig.Animator.SetFloat("Forward", 1f, 0.1f, AnimationRig.Frame);
        var before = rig.Animator.GetFloat("Forward");

        // The check below is exact, so ten steps of zero length may not shift the value by even a
        // rounding error.
        for (var i = 0; i < 10; i++) rig.Animator.SetFloat("Forward", 1f, 0.1f, 0f);
        Assert.Equal(before, rig.Animator.GetFloat("Forward"));

        rig.Animator.SetFloat("Forward", 1f, 0.1f, AnimationRig.Frame);
        Assert.True(rig.Animator.GetFloat("Forward") > before);
    }

    [Fact]
    public void Damping_time_of_zero_writes_the_target_at_once()
    {
        var rig = RigWithParameters();
        rig.Animator.SetFloat("Forward", 0.8f, 0f, AnimationRig.Frame);
        Assert.Equal(0.8f, rig.Animator.GetFloat("Forward"));
    }

    [Fact]
    public void Unknown_or_mistyped_parameter_is_reported_once_and_changes_nothing()
    {
        var rig = RigWithParameters();
        for (var i = 0; i < 3; i++)
        {
            rig.Animator.SetFloat("Speed", 1f);
            rig.Animator.SetBool("ActionID", true);
            rig.Animator.SetFloat("Forward", float.NaN);
        }

        // This read of the unknown name comes before the log is gathered, so it must not add a
        // second matching line either.
        Assert.Equal(0f, rig.Animator.GetFloat("Speed"));
        Assert.Equal(2, rig.Animator.GetInteger("ActionID"));
        Assert.Equal(0f, rig.Animator.GetFloat("Forward"));
        var lines = rig.Engine.LogBook.All.Select(l => l.Text).ToList();
        Assert.Single(lines, t => t.Contains("'Speed'") && t.Contains("does not exist"));
        Assert.Single(lines, t => t.Contains("'ActionID'") && t.Contains("is of type Int"));
        Assert.Single(lines, t => t.Contains("'Forward'") && t.Contains("NaN"));
    }

    [Fact]
    public void Without_a_controller_writes_are_ignored_quietly_and_reads_give_zero()
    {
        // With no controller there are no declarations to check a name against, so writes, the
        // trigger and Play log nothing: the whole LogBook must be empty at the end.
        var rig = new AnimationRig();
        rig.Animator.SetFloat("Forward", 1f, 0.1f, AnimationRig.Frame);
        rig.Animator.SetBool("OnGround", true);
        rig.Animator.SetTrigger("Pick");
        rig.Animator.Play("Grounded");
        rig.Tick();

        Assert.Equal(0f, rig.Animator.GetFloat("Forward"));
        Assert.False(rig.Animator.GetBool("OnGround"));
        Assert.False(rig.Animator.GetCurrentStateInfo().IsName("Grounded"));
        Assert.False(rig.Animator.IsInTransition());
        Assert.Empty(rig.Animator.GetCurrentClips());
        Assert.Empty(rig.Engine.LogBook.All);
    }
}
