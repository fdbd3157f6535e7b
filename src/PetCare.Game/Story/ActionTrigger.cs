using PetCare.Game.Core;
using PetCare.Platform.Core;
using PetCare.Platform.Events;

namespace PetCare.Game.Story;

/// <summary>
/// One action of one character: starting it may pin the character to a spot for a moment and
/// switch hand IK on; events mark its start and end. It ticks only while pinning.
/// </summary>
public sealed class ActionTrigger : Behaviour, IUpdateOptimizer
{
    private Action? _tick;
    private bool _joined;

    public Actions ActionToPerform = Actions.None;
    public HumanoidBehavior? Behavior;
    public Transform? TeleportPosition;
    public bool PositionSet;
    public StateIK? Ik;
    public readonly SceneEvent OnActionStart = new();
    public readonly SceneEvent OnActionEnd = new();
    public float positionSetTimer = 0.5f;
    public float timer;

    public void SetAction()
    {
        PositionSet = false;
        timer = 0f;
        Behavior?.SetAction(ActionToPerform, this);
        Ik?.SetIk(true);
        if (TeleportPosition.IsLive()) AddUpdate();
        OnActionStart.Invoke();
    }

    /// <summary>With <paramref name="OnlyEvents"/> the animator's "Action" is left as it is; the character's current trigger is never cleared.</summary>
    public void StopAction(bool OnlyEvents)
    {
        if (!OnlyEvents) Behavior?.StopAction();
        Ik?.SetIk(false);
        OnActionEnd.Invoke();
    }

    public void SetDefaultState()
    {
    }

    public void AddUpdate()
    {
        if (_joined || GameManager.Instance is not { } hub) return;
        hub.m_TickUpdate.Add(_tick ??= TickUpdate);
        _joined = true;
    }

    public void RemoveUpdate()
    {
        if (!_joined) return;
        GameManager.Instance?.m_TickUpdate.Remove(_tick!);
        _joined = false;
    }

    /// <summary>Holds the character on the spot every frame until the pinning time is over (at least once).</summary>
    public void TickUpdate()
    {
        if (PositionSet) return;
        if (Behavior.IsLive() && TeleportPosition.IsLive())
            Behavior!.Transform.SetPositionAndRotation(TeleportPosition!.Position, TeleportPosition.Rotation);
        timer += Engine.Time.DeltaTime;
        if (timer < positionSetTimer) return;
        PositionSet = true;
        RemoveUpdate();
    }

    protected override void OnDestroyed() => RemoveUpdate();
}
