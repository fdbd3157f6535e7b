using System.Collections.Concurrent;
using System.Reflection;

namespace PetCare.Platform.Core;

/// <summary>Which per-step callbacks a behaviour type overrides, so the engine calls only those.</summary>
[Flags]
internal enum BehaviourCallbacks
{
    None = 0,
    Frame = 1,
    PhysicsStep = 2,
    LateStep = 4,
    RootMotion = 8,
}

internal static class BehaviourCallbackTable
{
    private static readonly ConcurrentDictionary<Type, BehaviourCallbacks> Table = new();

    public static BehaviourCallbacks For(Type type) => Table.GetOrAdd(type, Inspect);

    private static BehaviourCallbacks Inspect(Type type)
    {
        var found = BehaviourCallbacks.None;
        if (Overrides(type, nameof(Behaviour.OnFrame))) found |= BehaviourCallbacks.Frame;
        if (Overrides(type, nameof(Behaviour.OnPhysicsStep))) found |= BehaviourCallbacks.PhysicsStep;
        if (Overrides(type, nameof(Behaviour.OnLateStep))) found |= BehaviourCallbacks.LateStep;
        if (Overrides(type, nameof(Behaviour.OnRootMotion))) found |= BehaviourCallbacks.RootMotion;
        return found;
    }

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method is not null && method.DeclaringType != typeof(Behaviour);
    }
}
