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
        MakeDefaultComparers(type);
        var found = BehaviourCallbacks.None;
        if (Overrides(type, nameof(Behaviour.OnFrame))) found |= BehaviourCallbacks.Frame;
        if (Overrides(type, nameof(Behaviour.OnPhysicsStep))) found |= BehaviourCallbacks.PhysicsStep;
        if (Overrides(type, nameof(Behaviour.OnLateStep))) found |= BehaviourCallbacks.LateStep;
        if (Overrides(type, nameof(Behaviour.OnRootMotion))) found |= BehaviourCallbacks.RootMotion;
        return found;
    }

    /// <summary>
    /// The runtime makes a type's default equality comparer the first time a list of that type
    /// looks for an item, which is when a behaviour first leaves an engine list (a trail switched
    /// off in flight): made here, for the type and the types it derives from, that is not in play.
    /// </summary>
    private static void MakeDefaultComparers(Type type)
    {
        for (var at = type; at is not null && at != typeof(object); at = at.BaseType)
            _ = typeof(EqualityComparer<>).MakeGenericType(at).GetProperty(nameof(EqualityComparer<object>.Default))!.GetValue(null);
    }

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method is not null && method.DeclaringType != typeof(Behaviour);
    }
}
