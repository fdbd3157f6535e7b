using PetCare.Platform.Diagnostics;

namespace PetCare.Platform.Animation;

/// <summary>
/// One animator's run of a controller layer: the state it plays and, during a cross-fade, the
/// state fading out. A transition runs to its end; only Play and CrossFade interrupt it. State
/// behaviour callbacks are queued and delivered during the animator's step, exits first.
/// </summary>
internal sealed class LayerPlayback
{
    private readonly AnimatorParameters _parameters;
    private readonly StateMachineBehaviour[][] _behaviours;
    private readonly List<(AnimatorState State, AnimatorStateInfo Info)> _pendingExits = new(4);
    private StatePlayback _fading;

    public LayerPlayback(AnimatorControllerLayer layer, AnimatorParameters parameters)
    {
        Layer = layer;
        _parameters = parameters;
        Weight = layer.Index == 0 ? 1f : layer.DefaultWeight;
        Active = new StatePlayback(layer.MaxClipsPerState);
        _fading = new StatePlayback(layer.MaxClipsPerState);
        _behaviours = new StateMachineBehaviour[layer.States.Count][];
        for (var s = 0; s < _behaviours.Length; s++)
        {
            var templates = layer.States[s].Behaviours;
            var copies = new StateMachineBehaviour[templates.Count];
            for (var b = 0; b < copies.Length; b++) copies[b] = templates[b].CopyForAnimator();
            _behaviours[s] = copies;
        }
        if (layer.DefaultState is { } start) Begin(Active, start, 0d);
    }

    public AnimatorControllerLayer Layer { get; }

    /// <summary>0 to 1; the base layer always counts in full.</summary>
    public float Weight { get; set; }

    /// <summary>The state the layer is in, or fades into.</summary>
    public StatePlayback Active { get; private set; }

    /// <summary>The state fading out; meaningful only while in transition.</summary>
    public StatePlayback Fading => _fading;

    public bool InTransition { get; private set; }

    /// <summary>How far the cross-fade has come, 0 to 1.</summary>
    public float Progress { get; private set; }

    private float _duration;

    /// <summary>What the layer reports as its current state: during a cross-fade, the one it leaves.</summary>
    public StatePlayback Current => InTransition ? _fading : Active;

    public float WeightOf(StatePlayback slot) => !InTransition ? (slot == Active ? 1f : 0f) : slot == Active ? Progress : 1f - Progress;

    public void Play(AnimatorState state, double normalizedTime)
    {
        if (InTransition) Leave(_fading);
        InTransition = false;
        Leave(Active);
        Begin(Active, state, normalizedTime);
    }

    /// <summary>Fades from what plays now (the heavier side of a running fade) into the state, over seconds.</summary>
    public void CrossFade(AnimatorState state, float seconds)
    {
        if (seconds <= 0f || Current.State is null) { Play(state, 0d); return; }
        if (InTransition)
        {
            if (Progress >= 0.5f) Swap();
            Leave(Active);
        }
        else
        {
            Swap();
        }
        Begin(Active, state, 0d);
        InTransition = true;
        Progress = 0f;
        _duration = seconds;
    }

    /// <summary>Takes the first transition whose conditions and exit time allow it: any-state ones first.</summary>
    public void EvaluateTransitions()
    {
        if (InTransition || Active.State is not { } state) return;
        var any = Layer.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var transition = any[i];
            if (transition.Destination == state && !transition.CanTransitionToSelf) continue;
            if (TryTake(transition)) return;
        }
        var own = state.Transitions;
        for (var i = 0; i < own.Count; i++)
            if (TryTake(own[i])) return;
    }

    public void Advance(float deltaTime)
    {
        Active.Weigh(_parameters);
        Active.Advance(deltaTime);
        if (!InTransition) return;
        _fading.Weigh(_parameters);
        _fading.Advance(deltaTime);
        Progress = Math.Min(1f, Progress + deltaTime / _duration);
        if (Progress < 1f) return;
        Leave(_fading);
        InTransition = false;
        Progress = 0f;
    }

    /// <summary>Delivers queued exits, then updates of the states already entered, then enters.</summary>
    public void DeliverStateCallbacks(Animator animator, int layerIndex)
    {
        var exits = _pendingExits.Count;
        for (var i = 0; i < exits; i++)
        {
            var (state, info) = _pendingExits[i];
            foreach (var behaviour in _behaviours[state.Index]) Call(behaviour, StateCallback.Exit, animator, info, layerIndex);
        }
        _pendingExits.RemoveRange(0, exits);

        if (InTransition) Deliver(_fading, StateCallback.Update, animator, layerIndex);
        Deliver(Active, StateCallback.Update, animator, layerIndex);
        if (InTransition) Deliver(_fading, StateCallback.Enter, animator, layerIndex);
        Deliver(Active, StateCallback.Enter, animator, layerIndex);
    }

    private bool TryTake(AnimatorTransition transition)
    {
        if (transition.ExitTime is { } exitTime && !Active.ReachedExitTime(exitTime)) return false;
        if (!_parameters.Allow(transition)) return false;
        _parameters.ConsumeTriggers(transition);
        CrossFade(transition.Destination, transition.Duration);
        return true;
    }

    private void Begin(StatePlayback slot, AnimatorState state, double normalizedTime)
    {
        slot.Begin(state, normalizedTime);
        slot.Weigh(_parameters);
    }

    private void Leave(StatePlayback slot)
    {
        if (slot.State is { } state && slot.Entered && _behaviours[state.Index].Length > 0) _pendingExits.Add((state, slot.Info()));
        slot.Clear();
    }

    private void Swap() => (Active, _fading) = (_fading, Active);

    private void Deliver(StatePlayback slot, StateCallback callback, Animator animator, int layerIndex)
    {
        if (slot.State is not { } state) return;
        if (callback == StateCallback.Enter)
        {
            if (!slot.PendingEnter) return;
            slot.PendingEnter = false;
            slot.Entered = true;
        }
        else if (!slot.Entered || slot.PendingEnter)
        {
            return;
        }
        var behaviours = _behaviours[state.Index];
        var generation = slot.Generation;
        for (var i = 0; i < behaviours.Length && slot.Generation == generation; i++)
            Call(behaviours[i], callback, animator, slot.Info(), layerIndex);
    }

    private static void Call(StateMachineBehaviour behaviour, StateCallback callback, Animator animator, AnimatorStateInfo info, int layerIndex)
    {
        try
        {
            switch (callback)
            {
                case StateCallback.Enter: behaviour.OnStateEnter(animator, info, layerIndex); break;
                case StateCallback.Update: behaviour.OnStateUpdate(animator, info, layerIndex); break;
                case StateCallback.Exit: behaviour.OnStateExit(animator, info, layerIndex); break;
            }
        }
        catch (Exception error)
        {
            Log.Error($"{behaviour.GetType().Name} of state '{info.Name}' on '{animator.Name}' failed in {callback}: {error.Message}");
        }
    }

    private enum StateCallback
    {
        Enter,
        Update,
        Exit,
    }
}
