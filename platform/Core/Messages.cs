namespace Railwright.Platform.Core;

/// <summary>Message delivery by method name to the behaviours of an object and its descendants. A receiver that throws is logged; the sender carries on.</summary>
internal static class Messages
{
    /// <summary>
    /// Walks the components as they were when the message was sent; a receiver may disable a later one
    /// on the way. Nothing is cached per object, so a message costs no allocation however often the
    /// object's components come and go.
    /// </summary>
    public static void Send(GameObject target, string methodName)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        var components = target.components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is Behaviour { registered: true } behaviour && behaviour.typeInfo.messages.Find(methodName) is { } receiver)
            {
                try
                {
                    receiver.Invoke(behaviour);
                }
                catch (Exception e)
                {
                    Debug.LogException(e);
                }
            }
        }
    }

    public static void Send<T>(GameObject target, string methodName, T argument)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        var components = target.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { registered: true } behaviour && behaviour.typeInfo.TypedMessages<T>().Find(methodName) is { } invoker)
            {
                try
                {
                    invoker(behaviour, argument);
                }
                catch (Exception e)
                {
                    Debug.LogException(e);
                }
            }
        }
    }

    public static void Broadcast(GameObject root, string methodName)
    {
        if (!root.activeInHierarchyState)
            return;
        Send(root, methodName);
        var children = root.transform.children;
        for (var i = 0; i < children.Count; i++)
            Broadcast(children[i].gameObject, methodName);
    }

    public static void Broadcast<T>(GameObject root, string methodName, T argument)
    {
        if (!root.activeInHierarchyState)
            return;
        Send(root, methodName, argument);
        var children = root.transform.children;
        for (var i = 0; i < children.Count; i++)
            Broadcast(children[i].gameObject, methodName, argument);
    }
}
