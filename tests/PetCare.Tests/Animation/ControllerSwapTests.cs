/*
 * Checks what happens when an animator's controller is replaced, removed, refused or altered.
 * Flyer and Walker build two small controllers with no state or parameter name in common, so
 * anything carried over from one to the other would show. Mistakes surface at two points: some
 * throw ArgumentException from the building call itself, others can be judged only on the whole
 * controller and throw InvalidOperationException when it is assigned. Assignment also closes the
 * controller to further building.
 */
using System.Numerics;
using PetCare.Platform.Animation;

namespace PetCare.Tests.Animation;

public class ControllerSwapTests
{
    private static AnimatorController Flyer()
    {
        var controller = new AnimatorController("Flyer");
        controller.AddFloat("Lift", 0.5f);
        controller.BaseLayer.AddState("Hover", AnimationRig.Hold("Hover", 3f));
        return controller;
    }

    private static AnimatorController Walker()
    {
        var controller = new AnimatorController("Walker");
        controller.AddFloat("Forward");
        controller.BaseLayer.AddState("Walk", AnimationRig.Hold("Walk", 1f));
        controller.BaseLayer.AddState("Run", AnimationRig.Hold("Run", 2f));
        return controller;
    }

    [Fact]
    public void Swapped_controller_starts_afresh_in_its_default_state_with_its_defaults()
    {
        var rig = new AnimationRig(Walker());
        rig.Animator.SetFloat("Forward", 1f);
        // Leaves the default state on purpose, so that play state surviving the swap would be
        // noticed.
        rig.Animator.Play("Run");
        rig.Tick();

        rig.Animator.Controller = Flyer();
        rig.Tick();

        Assert.Equal("Hover", rig.State());
        Assert.Equal(0.5f, rig.Animator.GetFloat("Lift"));
        Assert.Equal(3f, rig.Body.LocalPosition.Y);
    }

    [Fact]
    public void Removed_controller_leaves_the_pose_and_a_restored_one_poses_from_the_rest_pose()
    {
        var walker = Walker();
        var rig = new AnimationRig(walker);
        rig.Animator.Play("Run");
        rig.Tick();

        rig.Animator.Controller = null;
        rig.Body.LocalPosition = new Vector3(5, 5, 5); // a cutscene moves the model
        // Without a controller nothing is written to the model, so the position set by hand must
        // last through the ticks.
        rig.Tick(3);
        Assert.Equal(new Vector3(5, 5, 5), rig.Body.LocalPosition);
        Assert.Equal("", rig.State());

        rig.Animator.Controller = walker;
        rig.Tick();
        // Walk rather than Run: the play state is not remembered while the controller is away,
        // even though it is the same object. The clip sets all three axes, so nothing of (5, 5, 5)
        // remains.
        Assert.Equal("Walk", rig.State());
        Assert.Equal(new Vector3(0, 1, 0), rig.Body.LocalPosition);
    }

    [Fact]
    public void Controller_in_use_cannot_be_changed()
    {
        var walker = Walker();
        // Constructing the rig assigns the controller, and that alone closes it, with no tick
        // needed. The ban covers its layers as well as its parameters.
        _ = new AnimationRig(walker);

        var error = Assert.Throws<InvalidOperationException>(() => walker.AddBool("Late"));
        Assert.Contains("already in use", error.Message);
        Assert.Throws<InvalidOperationException>(() => walker.BaseLayer.AddState("Late"));
    }

    /// <summary>
    /// Each row pairs part of the expected message with a change that must itself succeed, since it
    /// runs outside the assertion; the fault may come out only on assignment.
    /// </summary>
    public static TheoryData<string, Action<AnimatorController>> Faulty => new()
    {
        { "neither a condition nor an exit time", c => c.BaseLayer.States[0].AddTransition(c.BaseLayer.States[1]) },
        { "does not declare as a float", c => c.BaseLayer.AddState("Moves", new BlendTree1D("Moves", "Missing").AddChild(AnimationRig.Hold("M", 0), 0)) },
        { "has no clips", c => c.BaseLayer.AddState("Empty", new BlendTree1D("Empty", "Forward")) },
    };

    [Theory]
    [MemberData(nameof(Faulty))]
    public void Faulty_controller_is_refused_on_assignment_and_the_old_one_keeps_playing(string message, Action<AnimatorController> spoil)
    {
        var rig = new AnimationRig(Flyer());
        var faulty = Walker();
        spoil(faulty);

        var error = Assert.Throws<InvalidOperationException>(() => rig.Animator.Controller = faulty);
        // Ticking after the refusal shows that Flyer was not partly replaced: it can still play.
        rig.Tick();

        Assert.Contains(message, error.Message);
        Assert.Equal("Flyer", rig.Animator.Controller!.Name);
        Assert.Equal("Hover", rig.State());
    }

    /// <summary>
    /// In order: an undeclared parameter, an equality test on a float, a state name already taken,
    /// a parameter name taken by another type, and a transition into another layer's state.
    /// </summary>
    public static TheoryData<Action<AnimatorController>> Misbuilt => new()
    {
        c => c.BaseLayer.States[0].AddTransition(c.BaseLayer.States[1]).When("Nope", AnimatorConditionMode.IsTrue),
        c => c.BaseLayer.States[0].AddTransition(c.BaseLayer.States[1]).When("Forward", AnimatorConditionMode.EqualTo, 1),
        c => c.BaseLayer.AddState("Walk"),
        c => c.AddInt("Forward"),
        c => c.AddLayer("Arms").AddAnyStateTransition(c.BaseLayer.States[0]),
    };

    [Theory]
    [MemberData(nameof(Misbuilt))]
    public void Building_mistakes_are_refused_where_they_are_made(Action<AnimatorController> build)
    {
        // Assert.Throws accepts exactly ArgumentException, so a derived type such as
        // ArgumentNullException would fail the test.
        Assert.Throws<ArgumentException>(() => build(Walker()));
    }
}
