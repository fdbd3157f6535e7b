namespace PetCare.Platform.Animation;

/// <summary>
/// Code attached to a state of a controller. The animator calls it during its step: enter on the
/// first frame the state plays, update on each later frame it plays (also while it fades in or
/// out), exit once it no longer plays. Each animator works on its own copy.
/// </summary>
public abstract class StateMachineBehaviour
{
    protected internal virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    protected internal virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    protected internal virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    /// <summary>A field-by-field copy for one animator.</summary>
    internal StateMachineBehaviour CopyForAnimator() => (StateMachineBehaviour)MemberwiseClone();
}
