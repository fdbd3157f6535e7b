/*
 * Remembers the animator's controller on waking, takes it away while a timeline runs and puts it
 * back afterwards, with the grounder switched off for the same span. OnWake has to run before
 * IsTimeLine, which uses what it stored.
 */
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.IK;
using PetCare.Platform.Physics;

namespace PetCare.Game.Story;

/// <summary>Hands a character's animation to the timeline: its own state machine and grounder stand aside meanwhile.</summary>
public sealed class TimelineHandler : Behaviour
{
    public AnimatorController? AnimatorController;
    public Animator? m_Animator;
    public Grounder? grounder;
    public Collider? collider;
    public Rigidbody? rigidbody;

    protected override void OnWake()
    {
        m_Animator = GetComponent<Animator>();
        AnimatorController = m_Animator?.Controller;
        grounder = GetComponent<Grounder>();
        collider = GetComponent<Collider>();
        rigidbody = GetComponent<Rigidbody>();
    }

    public void IsTimeLine(bool timeline)
    {
        // Passing false restores the controller captured in OnWake, replacing one assigned to the
        // animator since.
        if (m_Animator is not null) m_Animator.Controller = timeline ? null : AnimatorController;
        if (grounder is not null) grounder.Enabled = !timeline;
    }
}
