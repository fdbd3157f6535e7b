using System.Collections;
using PetCare.Platform.Core;

namespace PetCare.Platform.Routines;

/// <summary>
/// A sequence of steps started on a behaviour that waits between steps. A routine may yield
/// a <see cref="Wait"/>, null (one frame), another routine's steps (run nested) or a
/// started <see cref="Routine"/> (wait for it to finish).
/// </summary>
public sealed class Routine
{
    // Most routines never nest, so the stack of nested steps is made on the first push only.
    private readonly IEnumerator _steps;
    private Stack<IEnumerator>? _nested;

    internal Routine(Behaviour owner, IEnumerator steps)
    {
        Owner = owner;
        _steps = steps;
    }

    public Behaviour Owner { get; }

    /// <summary>Ran to its end, was stopped, or its owner went away.</summary>
    public bool IsDone { get; private set; }

    internal int YieldFrame;
    internal float ResumeAt;
    internal bool ResumeOnRealTime;
    internal Func<bool>? Condition;
    internal Routine? Awaited;

    public void Stop() => IsDone = true;

    internal IEnumerator Current => HasNested ? _nested!.Peek() : _steps;

    internal bool HasNested => _nested is { Count: > 0 };

    internal void Push(IEnumerator steps) => (_nested ??= new Stack<IEnumerator>(2)).Push(steps);

    internal void Pop() => _nested!.Pop();

    internal void Finish() => IsDone = true;
}
