using System.Collections;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Routines;

namespace PetCare.Game.Scenes;

/// <summary>
/// Runs a scene's next steps: a frame later, or after a pause (dropped when its object is
/// switched off). The steps wait in a list that one routine of the director's own walks each
/// frame while it is on, so asking for a step during play allocates nothing; <see cref="Later"/> makes the
/// asking call once, at build.
/// </summary>
public sealed class SceneDirector : Behaviour
{
    private readonly List<Step> _steps = new(4);
    private IEnumerator? _pump;
    private Routine? _pumping;

    public void Soon(Action action) => After(0f, action);

    public void After(float seconds, Action action)
    {
        if (!IsActiveAndEnabled)
        {
            Log.Error($"A step of '{Name}' was not taken: its object is inactive.");
            return;
        }
        _steps.Add(new Step(Engine.Time.FrameCount, Engine.Time.Elapsed + seconds, action));
    }

    /// <summary>A call that runs the action after the pause, made once so that each run of it costs nothing.</summary>
    public Action Later(float seconds, Action action) => () => After(seconds, action);

    // The walking routine starts with the director (at its scene's start, as a rule), not with the first step in play.
    protected override void OnEnabled() => _pumping = StartRoutine(_pump ??= Pump());

    protected override void OnDisabled()
    {
        StopRoutine(_pumping);
        _steps.Clear();
    }

    private IEnumerator Pump()
    {
        while (true)
        {
            RunDue();
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Steps asked for on this frame wait for the next one, as a routine's first wait does.</summary>
    private void RunDue()
    {
        var time = Engine.Time;
        var i = 0;
        while (i < _steps.Count)
        {
            var step = _steps[i];
            if (step.Frame >= time.FrameCount || time.Elapsed < step.Due)
            {
                i++;
                continue;
            }
            _steps.RemoveAt(i);
            try
            {
                step.Action();
            }
            catch (Exception error)
            {
                Log.Error($"A step of '{Name}' failed: {error.Message}");
            }
        }
    }

    private readonly record struct Step(int Frame, float Due, Action Action);
}
