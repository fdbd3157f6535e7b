/*
 * Checks which callbacks a state behaviour receives as states start, run and end. Each test
 * attaches a behaviour to a state before it makes the AnimationRig, ticks some frames and then
 * looks at what was left behind. Animators run copies of the behaviours, so results come back
 * through a list that the copies share with the template, or through the animator's own
 * parameters.
 */
using PetCare.Platform.Animation;

namespace PetCare.Tests.Animation;

public class StateBehaviourTests
{
    private sealed class Recorder : StateMachineBehaviour
    {
        /// <summary>
        /// The running copies hold the same list reference, so their entries reach the test's list.
        /// It must be set before the first callback, since a null would throw there.
        /// </summary>
        public List<string>? Log;

        protected internal override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Log!.Add($"enter {stateInfo.Name}");

        protected internal override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Log!.Add($"update {stateInfo.Name}");

        protected internal override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Log!.Add($"exit {stateInfo.Name}");
    }

    /// <summary>Sets a bool on enter, on update and on exit, as a character's state utilities do.</summary>
    private sealed class SetBool : StateMachineBehaviour
    {
        public string BoolString = "StickToGround";
        public bool BoolEnterValue;
        public bool BoolUpdate;
        public bool BoolExitValue;

        protected internal override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => animator.SetBool(BoolString, BoolEnterValue);

        protected internal override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => animator.SetBool(BoolString, BoolUpdate);

        protected internal override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => animator.SetBool(BoolString, BoolExitValue);
    }

    private sealed class Counter : StateMachineBehaviour
    {
        /// <summary>
        /// Copies share this list with the template but count Updates for themselves, so the
        /// template can name its copies while its own count stays at 0.
        /// </summary>
        public List<Counter> Seen = new();
        public int Updates;

        protected internal override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
        {
            Updates++;
            // One entry per copy, so the count gives the number of copies that ran and not the
            // number of frames.
            if (!Seen.Contains(this)) Seen.Add(this);
        }
    }

    [Fact]
    public void Enter_update_and_exit_follow_the_states_through_a_cross_fade()
    {
        var log = new List<string>();
        var controller = AnimationRig.WithStates("A", "B");
        AnimationRig.State(controller, "A").AddBehaviour(new Recorder { Log = log });
        AnimationRig.State(controller, "B").AddBehaviour(new Recorder { Log = log });
        var rig = new AnimationRig(controller);

        rig.Tick(2);
        rig.Animator.CrossFade("B", 0.05f); // three frames
        rig.Tick(4);
        rig.Animator.Play("A");
        rig.Tick();

        // The frame that enters a state does not update it: two ticks give "enter A" and a single
        // "update A". The fade's first frame updates A and then enters B, its second updates both,
        // and its third exits A before updating B. Play has no overlap, so "exit B" and "enter A"
        // fall in the same tick.
        Assert.Equal(
            [
                "enter A", "update A",
                "update A", "enter B",
                "update A", "update B",
                "exit A", "update B",
                "update B",
                "exit B", "enter A",
            ],
            log);
    }

    [Fact]
    public void State_behaviour_can_drive_a_bool_of_its_animator()
    {
        var controller = AnimationRig.WithStates("Grounded", "Land");
        controller.AddBool("StickToGround");
        // BoolUpdate must equal BoolEnterValue here, or the second frame in Land would overwrite
        // the value set on entry.
        AnimationRig.State(controller, "Land").AddBehaviour(new SetBool { BoolEnterValue = true, BoolUpdate = true, BoolExitValue = false });
        var rig = new AnimationRig(controller);
        rig.Tick();

        rig.Animator.Play("Land");
        rig.Tick(3);
        Assert.True(rig.Animator.GetBool("StickToGround"));

        rig.Animator.Play("Grounded");
        rig.Tick();
        Assert.False(rig.Animator.GetBool("StickToGround"));
    }

    [Fact]
    public void Each_animator_runs_its_own_copy_of_a_state_behaviour()
    {
        var template = new Counter();
        var controller = AnimationRig.WithStates("A");
        AnimationRig.State(controller, "A").AddBehaviour(template);
        var rig = new AnimationRig(controller);
        var other = new AnimatedModel("Other").Animator;
        other.Controller = controller;

        rig.Tick(5);

        Assert.Equal(0, template.Updates);
        Assert.Equal(2, template.Seen.Count);
        Assert.DoesNotContain(template, template.Seen);
        // Five ticks give four updates, as the first one only enters A.
        Assert.All(template.Seen, copy => Assert.Equal(4, copy.Updates));
    }
}
