using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;

namespace PetCare.Platform.Animation;

/// <summary>
/// Advances the enabled animators once per frame in the engine's animation phase, in the order
/// they were enabled. It installs itself as <see cref="Engine.Animation"/> when the first
/// animator of an engine is enabled. Disabling leaves a hole swept after the walk, so animators
/// may be enabled or disabled from within the walk; one enabled during it runs from the next frame.
/// </summary>
public sealed class AnimationSystem : IFrameSystem
{
    private Animator?[] _items = new Animator?[16];
    private int _count;
    private int _holes;

    private AnimationSystem()
    {
    }

    public void Advance(float deltaTime)
    {
        var end = _count;
        for (var i = 0; i < end; i++)
        {
            if (_items[i] is not { IsActiveAndEnabled: true } animator) continue;
            try
            {
                animator.Advance(deltaTime);
            }
            catch (Exception error)
            {
                animator.ReportFailure(error);
            }
        }
        Sweep();
    }

    internal static void Register(Animator animator)
    {
        var engine = animator.Engine;
        engine.Animation ??= new AnimationSystem();
        if (engine.Animation is AnimationSystem system)
            system.Add(animator);
        else
            Log.Error($"Animator on '{animator.Name}' cannot run: the engine's animation phase is taken by {engine.Animation.GetType().Name}.");
    }

    /// <summary>Room for a scene's animators, switched off ones too, so switching them on in play grows nothing.</summary>
    internal static void MakeRoom(Engine engine, int animators)
    {
        if (animators == 0) return;
        if ((engine.Animation ??= new AnimationSystem()) is AnimationSystem system && system._items.Length < animators)
            Array.Resize(ref system._items, animators);
    }

    internal static void Unregister(Animator animator) => (animator.Engine.Animation as AnimationSystem)?.Remove(animator);

    private void Add(Animator animator)
    {
        if (animator.SystemSlot >= 0) return;
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        animator.SystemSlot = _count;
        _items[_count++] = animator;
    }

    private void Remove(Animator animator)
    {
        var slot = animator.SystemSlot;
        if (slot < 0) return;
        _items[slot] = null;
        animator.SystemSlot = -1;
        _holes++;
    }

    private void Sweep()
    {
        if (_holes == 0) return;
        var write = 0;
        for (var read = 0; read < _count; read++)
        {
            if (_items[read] is not { } animator) continue;
            animator.SystemSlot = write;
            _items[write++] = animator;
        }
        Array.Clear(_items, write, _count - write);
        _count = write;
        _holes = 0;
    }
}
