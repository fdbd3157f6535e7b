/*
 * Writes one named animator bool from three fields, one for each phase of the state it is attached
 * to.
 */
using PetCare.Platform.Animation;

namespace PetCare.Game.Player;

/// <summary>Sets one bool parameter of the animator as its state is entered, updated and left.</summary>
public sealed class m_AnimatorSetBool : StateMachineBehaviour
{
    public string BoolString = "StickToGround";
    public bool BoolEnterValue;
    /// <summary>
    /// Written on each state update, so it replaces the enter value: with enter true and this
    /// false, the bool stays true only until the first update.
    /// </summary>
    public bool BoolUpdate;
    public bool BoolExitValue;

    protected override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => animator.SetBool(BoolString, BoolEnterValue);

    protected override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => animator.SetBool(BoolString, BoolUpdate);

    protected override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => animator.SetBool(BoolString, BoolExitValue);
}
