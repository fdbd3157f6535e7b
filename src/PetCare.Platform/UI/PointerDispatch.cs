using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;

namespace PetCare.Platform.UI;

/// <summary>
/// Hands pointer events to handler components. A handler hears an event only while it is live
/// and enabled on an active object, so one disabled during a sequence hears no more of it.
/// A handler that throws is logged and the others still run.
/// </summary>
internal static class PointerDispatch
{
    /// <summary>Calls every live handler of that kind on the object itself; true if there was one.</summary>
    public static bool Execute<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (!IsReachable(target)) return false;
        var found = false;
        var components = target!.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !IsListening(components[i])) continue;
            found = true;
            try
            {
                call(handler, data);
            }
            catch (Exception error)
            {
                Log.Error($"{components[i].GetType().Name} on '{target.Name}' failed in {typeof(T).Name}: {error.Message}");
            }
        }
        return found;
    }

    /// <summary>The first object from the target upwards with a live handler of that kind.</summary>
    public static GameObject? HandlerFor<T>(GameObject? target) where T : class
    {
        for (var t = target?.Transform; t is not null; t = t.Parent)
            if (HasHandler<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    /// <summary>Delivers to <see cref="HandlerFor{T}"/> and returns the object that took it.</summary>
    public static GameObject? ExecuteUpward<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var handler = HandlerFor<T>(target);
        Execute(handler, data, call);
        return handler;
    }

    private static bool HasHandler<T>(GameObject obj) where T : class
    {
        if (!IsReachable(obj)) return false;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T && IsListening(components[i])) return true;
        return false;
    }

    private static bool IsReachable(GameObject? obj) => obj is { IsDestroyed: false, ActiveInHierarchy: true };

    private static bool IsListening(Component component)
        => component is Behaviour behaviour ? behaviour.IsActiveAndEnabled : !component.IsDestroyed;
}
