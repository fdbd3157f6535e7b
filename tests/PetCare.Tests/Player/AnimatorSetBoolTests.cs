/*
 * Runs a two-state animator to check that m_AnimatorSetBool writes its bool on entering, updating
 * and leaving a state. The Hop bool drives both transitions, which take no time, so one tick is
 * enough to change state.
 */
using PetCare.Game.Player;
using PetCare.Platform.Animation;
using PetCare.Tests.Animation;

namespace PetCare.Tests.Player;

public sealed class AnimatorSetBoolTests
{
    [Fact]
    public void The_bool_takes_the_enter_update_and_exit_values_as_the_state_runs()
    {
        var controller = new AnimatorController("Perch");
        controller.AddBool("StickToGround");
        controller.AddBool("Hop");
        var idle = controller.BaseLayer.AddState("Idle", new AnimationClip("Still", 1f));
        var land = controller.BaseLayer.AddState("Land", new AnimationClip("Land", 1f));
        idle.AddTransition(land, 0f).When("Hop", AnimatorConditionMode.IsTrue);
        land.AddTransition(idle, 0f).When("Hop", AnimatorConditionMode.IsFalse);
        // The values alternate true, false, true, so every phase has to flip the bool to pass.
        var setter = land.AddBehaviour(new m_AnimatorSetBool { BoolEnterValue = true, BoolUpdate = false, BoolExitValue = true });
        var rig = new AnimationRig(controller);
        rig.Tick();

        rig.Animator.SetBool("Hop", true);
        rig.Tick();
        Assert.Equal("Land", rig.State());
        Assert.True(rig.Animator.GetBool(setter.BoolString));

        // The tick that entered Land showed only the enter value; the update value arrives with
        // this next one.
        rig.Tick();
        Assert.False(rig.Animator.GetBool("StickToGround"));

        rig.Animator.SetBool("Hop", false);
        rig.Tick();
        Assert.Equal("Idle", rig.State());
        Assert.True(rig.Animator.GetBool("StickToGround"));
    }
}
