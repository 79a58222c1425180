namespace Railwright.Game.Social;

/// <summary>
/// Raises a login event one subscriber at a time: a subscriber that throws is logged, and the others and
/// the raiser go on, so a broken screen cannot keep a sign-in from being stored.
/// </summary>
internal static class LoginEvents
{
    public static void Raise(string name, Action? handlers)
    {
        if (handlers is null)
            return;
        foreach (var handler in handlers.GetInvocationList())
            Guard(name, (Action)handler);
    }

    public static void Raise<T>(string name, Action<T>? handlers, T value)
    {
        if (handlers is null)
            return;
        foreach (var handler in handlers.GetInvocationList())
            Guard(name, () => ((Action<T>)handler)(value));
    }

    private static void Guard(string name, Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            Debug.LogError($"LoginHandler: a subscriber of {name} failed ({e.GetType().Name}: {e.Message}); the others still hear it.");
        }
    }
}
