using System.Collections;
using PetCare.Platform.Core;

namespace PetCare.Game.Story;

/// <summary>
/// Steps kept steps (a <see cref="SentenceReveal"/>) once a frame from a behaviour's own frame
/// callback, as a routine would but without starting one: the first step at once, the next on
/// a later frame. Starting anew drops the steps that were running.
/// </summary>
public struct FrameSteps
{
    private IEnumerator? _steps;
    private int _steppedFrame;

    public readonly bool IsRunning => _steps is not null;

    public void Start(Engine engine, IEnumerator steps)
    {
        _steps = steps;
        _steppedFrame = engine.Time.FrameCount;
        if (!steps.MoveNext()) _steps = null;
    }

    public void Advance(Engine engine)
    {
        if (_steps is null || engine.Time.FrameCount <= _steppedFrame) return;
        _steppedFrame = engine.Time.FrameCount;
        if (!_steps.MoveNext()) _steps = null;
    }

    public void Stop() => _steps = null;
}
