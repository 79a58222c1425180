/*
 * Recomputes the active flag through a subtree, then runs the transitions that follow. Collect
 * writes every new flag before Refresh touches a component, so the first hook already sees the
 * subtree settled. Activation can be put off through WakeQueue, while deactivation runs at once
 * and also ends the object's scheduled calls and routines.
 */
namespace Railwright.Platform.Core;

/// <summary>Keeps active-in-hierarchy up to date and runs the enable and disable transitions it causes.</summary>
internal static class Activation
{
    private static readonly Stack<List<GameObject>> Pool = new();

    /// <summary>Recomputes the activity of <paramref name="go"/> and its subtree, then wakes, enables or disables what changed, parents first.</summary>
    public static void Refresh(GameObject go)
    {
        // A hook may call Refresh again during the walk below, so each nested call takes a list of
        // its own.
        var changed = Pool.Count > 0 ? Pool.Pop() : [];
        var parentActive = go.transform.parent?.gameObject.activeInHierarchyState ?? true;
        Collect(go, parentActive, changed);
        foreach (var g in changed)
        {
            if (g.activeInHierarchyState)
                ActivateComponents(g);
            else
                DeactivateComponents(g);
        }
        changed.Clear();
        Pool.Push(changed);
    }

    public static void ActivateComponents(GameObject go)
    {
        if (go.isDestroyed || !go.activeInHierarchyState)
            return;
        if (WakeQueue.Deferring)
        {
            WakeQueue.Enqueue(go);
            return;
        }
        var components = go.components;
        // Rechecks the flag at each step, because an Awake or OnEnable may deactivate the object.
        for (var i = 0; i < components.Count && go.activeInHierarchyState; i++)
            components[i].EngineActivate();
    }

    private static void DeactivateComponents(GameObject go)
    {
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
            components[i].EngineDeactivate();
        Scheduler.CancelAll(go);
        Routines.StopAll(go);
    }

    private static void Collect(GameObject go, bool parentActive, List<GameObject> changed)
    {
        var active = parentActive && go.activeSelf;
        // Children derive their flag from this one, so an unchanged flag lets the whole branch be
        // skipped.
        if (active == go.activeInHierarchyState)
            return;
        go.activeInHierarchyState = active;
        changed.Add(go);
        foreach (var child in go.transform.children)
            Collect(child.gameObject, active, changed);
    }
}
