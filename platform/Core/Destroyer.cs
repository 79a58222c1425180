/*
 * Holds destroy requests until the end of the frame, then tears the objects down. Queue puts
 * immediate requests in Pending and timed ones in Delayed; EndOfFrame moves the due ones across,
 * works through Pending and compacts the world. A game object takes its whole subtree with it,
 * while a component is only removed from its object.
 */
namespace Railwright.Platform.Core;

/// <summary>
/// Tears objects down at the end of the frame: OnDisable for everything still enabled in the subtree,
/// then OnDestroy for everything that woke, parents first. Delayed destroys wait in game time.
/// </summary>
internal static class Destroyer
{
    private static readonly List<EngineObject> Pending = new(64);
    private static readonly List<(EngineObject target, double due)> Delayed = new(16);

    public static void Queue(EngineObject obj, float delaySeconds)
    {
        if (delaySeconds > 0f)
        {
            // The destroyQueued flag stays unset here, so an immediate destroy can still overtake
            // a delayed one.
            Delayed.Add((obj, Time.timeAsDouble + delaySeconds));
            return;
        }
        if (obj.destroyQueued)
            return;
        obj.destroyQueued = true;
        Pending.Add(obj);
    }

    /// <summary>Destroys what was queued this frame, including whatever those OnDestroy calls queue.</summary>
    public static void EndOfFrame()
    {
        QueueDueDelayed();
        // Count is read again on each pass, so objects queued by an OnDestroy are handled in this
        // same loop.
        for (var i = 0; i < Pending.Count; i++)
            DestroyNow(Pending[i]);
        Pending.Clear();
        World.Compact();
    }

    public static void DestroyNow(EngineObject obj)
    {
        // A queued component may already have gone down with its game object earlier in the loop.
        if (obj.isDestroyed)
            return;
        switch (obj)
        {
            case GameObject go:
                DestroyHierarchy(go);
                break;
            case Component component:
                DestroyComponent(component);
                break;
        }
    }

    public static void Reset()
    {
        Pending.Clear();
        Delayed.Clear();
    }

    private static void QueueDueDelayed()
    {
        var now = Time.timeAsDouble;
        // Walking backwards keeps RemoveAt from shifting entries not yet visited. A 2 second delay
        // asked for at 10 is due at 12, and goes at the first frame end where time is 12 or more.
        for (var i = Delayed.Count - 1; i >= 0; i--)
        {
            if (Delayed[i].due > now)
                continue;
            Queue(Delayed[i].target, 0f);
            Delayed.RemoveAt(i);
        }
    }

    private static void DestroyHierarchy(GameObject go)
    {
        // Disabling the full subtree first means each OnDisable runs before any OnDestroy of this
        // teardown.
        Disable(go);
        TearDown(go);
        go.transform.Detach();
    }

    private static void Disable(GameObject go)
    {
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
            components[i].EngineDeactivate();
        var children = go.transform.children;
        for (var i = 0; i < children.Count; i++)
            Disable(children[i].gameObject);
    }

    private static void TearDown(GameObject go)
    {
        Scheduler.CancelAll(go);
        Routines.StopAll(go);
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (!components[i].isDestroyed)
                components[i].EngineDestroy();
        }
        go.activeInHierarchyState = false;
        World.Unregister(go);
        var children = go.transform.children;
        for (var i = 0; i < children.Count; i++)
            TearDown(children[i].gameObject);
    }

    private static void DestroyComponent(Component component)
    {
        component.EngineDeactivate();
        component.EngineDestroy();
        // Comes last because EngineDestroy may still run OnDestroy, which then finds the component
        // in its object's list.
        component.gameObject.components.Remove(component);
    }
}
