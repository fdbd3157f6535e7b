using System.Numerics;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;

namespace PetCare.Game.Story;

/// <summary>
/// A story character: its name as a speaker, the action it returns to, and the two animator
/// parameters its actions drive ("ActionID" and "Action").
/// </summary>
public class HumanoidBehavior : Behaviour
{
    public const string ActionIdParameter = "ActionID";
    public const string ActionParameter = "Action";

    public string CharacterName = "";
    public ActionTrigger? DefaultAction;
    public Actions ActionPerforming = Actions.None;
    public ActionTrigger? CurrentTrigger;
    public Animator? m_Animator;

    protected override void OnFirstFrame() => Init();

    public void Init()
    {
        m_Animator = GetComponent<Animator>();
        SetDefaultState();
    }

    public void SetDefaultState()
    {
        if (DefaultAction.IsLive()) DefaultAction!.SetAction();
    }

    /// <summary>
    /// The previous trigger ends (its events and IK only): "Action" stays true so the animator
    /// goes straight from one action to the next by "ActionID".
    /// </summary>
    public virtual void SetAction(Actions action, ActionTrigger trigger)
    {
        if (CurrentTrigger.IsLive()) CurrentTrigger!.StopAction(true);
        CurrentTrigger = trigger;
        ActionPerforming = action;
        if (m_Animator is null) return;
        m_Animator.SetInteger(ActionIdParameter, (int)action);
        m_Animator.SetBool(ActionParameter, true);
    }

    public void StopAction() => m_Animator?.SetBool(ActionParameter, false);

    /// <summary>Eases the character toward facing <paramref name="t"/>, about the vertical axis only.</summary>
    public void LookAt(Transform? t, float timer)
    {
        if (!t.IsLive()) return;
        var direction = t!.Position - Transform.Position;
        if (direction.LengthSquared() < 1e-10f) return;
        var q = Angles.LookRotation(direction, Vector3.UnitY);
        var upright = Quaternion.Normalize(new Quaternion(0f, q.Y, 0f, q.W));
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, upright, Math.Clamp(Engine.Time.DeltaTime * timer, 0f, 1f));
    }
}
