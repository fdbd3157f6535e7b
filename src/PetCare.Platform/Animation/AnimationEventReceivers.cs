/*
 * Delivers a clip's event to the behaviours beside the animator by turning a method name into a
 * cached delegate. Animator calls Prepare when it builds its pose mixer, which fills the cache for
 * the clips' events, and Send when playback passes an event. Both go through InvokerFor, which on
 * a miss has Resolve pick a method through Find and Bind wrap it. The cache is static and
 * unlocked, so objects share it and calls must not overlap on several threads.
 */
using System.Reflection;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;

namespace PetCare.Platform.Animation;

/// <summary>
/// Calls an animation event's operation on the enabled behaviours of an object. The operation is
/// an instance method returning nothing, public or not, declared on the behaviour's own class or
/// a base class below <see cref="Behaviour"/>: one taking the event's argument if there is one,
/// else one without parameters. It is looked up once per behaviour type and called through a
/// typed delegate, so calls neither reflect nor box.
/// </summary>
internal static class AnimationEventReceivers
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// A null value records that the type has no fitting method, so a failed lookup is not
    /// repeated. The argument kind is in the key because one name may bind to a different overload
    /// for each kind.
    /// </summary>
    private static readonly Dictionary<(Type, string, AnimationEventArgument), Action<Behaviour, AnimationEvent>?> Invokers = new();

    /// <summary>Returns whether any behaviour had the operation.</summary>
    public static bool Send(GameObject target, Behaviour sender, AnimationEvent animationEvent)
    {
        var delivered = false;
        var components = target.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsActiveAndEnabled: true } behaviour || behaviour == sender) continue;
            if (InvokerFor(behaviour.GetType(), animationEvent) is not { } invoke) continue;
            // Set before the call, so a receiver that throws still counts and Animator does not
            // also report a missing one. The catch lets the remaining behaviours get the event.
            delivered = true;
            try
            {
                invoke(behaviour, animationEvent);
            }
            catch (Exception error)
            {
                Log.Error($"Animation event '{animationEvent.FunctionName}' failed in {behaviour.GetType().Name} on '{behaviour.Name}': {error.Message}");
            }
        }
        return delivered;
    }

    /// <summary>Looks up, ahead of play, what each event of the clips calls on the object's behaviours.</summary>
    public static void Prepare(GameObject target, IReadOnlyList<AnimationClip> clips)
    {
        var components = target.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            // Disabled behaviours are included, as they may be enabled by the time an event fires.
            if (components[i] is not Behaviour behaviour) continue;
            for (var c = 0; c < clips.Count; c++)
                for (var e = 0; e < clips[c].Events.Count; e++) InvokerFor(behaviour.GetType(), clips[c].Events[e]);
        }
    }

    private static Action<Behaviour, AnimationEvent>? InvokerFor(Type type, AnimationEvent animationEvent)
    {
        var key = (type, animationEvent.FunctionName, animationEvent.Argument);
        if (!Invokers.TryGetValue(key, out var invoker))
        {
            invoker = Resolve(type, animationEvent.FunctionName, animationEvent.Argument);
            Invokers.Add(key, invoker);
        }
        return invoker;
    }

    private static Action<Behaviour, AnimationEvent>? Resolve(Type type, string name, AnimationEventArgument argument)
    {
        var parameter = argument switch
        {
            AnimationEventArgument.String => typeof(string),
            AnimationEventArgument.Int => typeof(int),
            AnimationEventArgument.Float => typeof(float),
            _ => null,
        };
        // An overload with the argument wins even from a base class: for an Int event, Step(int)
        // on the base is called rather than Step() on the derived class.
        if (parameter is not null && Find(type, name, [parameter]) is { } withArgument) return Bind(withArgument, argument);
        return Find(type, name, Type.EmptyTypes) is { } plain ? Bind(plain, AnimationEventArgument.None) : null;
    }

    private static MethodInfo? Find(Type type, string name, Type[] parameters)
    {
        // Goes class by class from the most derived up, because reflection on a derived type does
        // not return its bases' private methods. A generic method or one returning a value is
        // passed over and the search continues upward.
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            var method = t.GetMethod(name, Declared, parameters);
            if (method is { IsGenericMethodDefinition: false } && method.ReturnType == typeof(void)) return method;
        }
        return null;
    }

    private static Action<Behaviour, AnimationEvent> Bind(MethodInfo method, AnimationEventArgument argument)
    {
        var factory = argument switch
        {
            AnimationEventArgument.String => nameof(WithString),
            AnimationEventArgument.Int => nameof(WithInt),
            AnimationEventArgument.Float => nameof(WithFloat),
            _ => nameof(Plain),
        };
        var generic = typeof(AnimationEventReceivers).GetMethod(factory, BindingFlags.Static | BindingFlags.NonPublic)!;
        // The helper is closed over the declaring class, which Find keeps below Behaviour, so the
        // constraint on T holds. Reflection's cost is paid here, once per cache entry.
        return (Action<Behaviour, AnimationEvent>)generic.MakeGenericMethod(method.DeclaringType!).Invoke(null, [method])!;
    }

    private static Action<Behaviour, AnimationEvent> Plain<T>(MethodInfo method) where T : Behaviour
    {
        // With no target bound, the delegate takes the instance as its first argument and serves
        // every behaviour of the type. The cast succeeds because the cached type is T or derives
        // from it.
        var call = method.CreateDelegate<Action<T>>();
        return (behaviour, _) => call((T)behaviour);
    }

    private static Action<Behaviour, AnimationEvent> WithString<T>(MethodInfo method) where T : Behaviour
    {
        var call = method.CreateDelegate<Action<T, string>>();
        return (behaviour, e) => call((T)behaviour, e.StringParameter);
    }

    private static Action<Behaviour, AnimationEvent> WithInt<T>(MethodInfo method) where T : Behaviour
    {
        var call = method.CreateDelegate<Action<T, int>>();
        return (behaviour, e) => call((T)behaviour, e.IntParameter);
    }

    private static Action<Behaviour, AnimationEvent> WithFloat<T>(MethodInfo method) where T : Behaviour
    {
        var call = method.CreateDelegate<Action<T, float>>();
        return (behaviour, e) => call((T)behaviour, e.FloatParameter);
    }
}
