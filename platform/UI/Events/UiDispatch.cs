using Railwright.Platform.Core;

namespace Railwright.Platform.UI;

/// <summary>
/// Delivers an event to an object's enabled behaviours that handle it. An event for a hit object goes
/// to the first object, from the hit one up through its parents, that has such a handler.
/// </summary>
internal static class UiDispatch
{
    public static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.transform; t is not null; t = t.parent)
        {
            if (HasHandler<T>(t.gameObject))
                return t.gameObject;
        }
        return null;
    }

    /// <summary>Sends the event up from <paramref name="start"/> to the first handler; returns the object that took it.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? start, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var target = FindHandler<T>(start);
        if (target is not null)
            Execute(target, data, call);
        return target;
    }

    /// <summary>Calls every enabled handler on the object; one that throws is logged and the rest still run.</summary>
    public static void Execute<T>(GameObject target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var components = target.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not (T handler and Behaviour { isActiveAndEnabled: true }))
                continue;
            try
            {
                call(handler, data);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }

    private static bool HasHandler<T>(GameObject go) where T : class
    {
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T and Behaviour { isActiveAndEnabled: true })
                return true;
        }
        return false;
    }
}
