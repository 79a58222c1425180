/*
 * Construction gives the object a Transform as its first component, registers it with World and
 * puts it in the WakeQueue; AddComponent passes later components to that queue only while the
 * object is active. Lookups by type rest on GetComponent or CollectComponents, which scan the
 * component list in the order of adding and pass over destroyed entries, while the child and
 * parent searches walk the transforms. The static searches scan World.Objects and return active
 * objects only. They test the hierarchy flag, which SetActive does not write itself: it sets the
 * object's own flag and calls Activation.Refresh.
 */
using Railwright.Platform.Scenes;

namespace Railwright.Platform.Core;

/// <summary>A named node of a scene: one transform and an ordered list of components.</summary>
public sealed class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    private string objectName;
    private bool activeSelfState = true;
    internal readonly List<Component> components = new(4);
    internal bool activeInHierarchyState;
    internal bool persistent;
    internal int sceneHandle;
    internal Prefab? prefab;

    public GameObject(string name = "GameObject")
    {
        objectName = name;
        transform = new Transform();
        transform.Attach(this);
        // Listed directly, not through AddComponent, so the transform holds index 0 and type
        // lookups find it like any other component.
        components.Add(transform);
        sceneHandle = SceneManager.ActiveSceneHandle;
        World.Register(this);
        // Set before the object is queued, so a component added from here on goes through
        // WakeOrQueue.
        activeInHierarchyState = true;
        WakeQueue.Enqueue(this);
    }

    public override string name
    {
        get => objectName;
        set => objectName = value ?? string.Empty;
    }

    public string tag { get; set; } = Untagged;

    public int layer { get; set; }

    public Transform transform { get; }

    public GameObject gameObject => this;

    public bool activeSelf => activeSelfState;

    public bool activeInHierarchy => activeInHierarchyState;

    /// <summary>The scene this object lives in; persistent roots report the scene "DontDestroyOnLoad".</summary>
    public Scene scene => SceneManager.SceneOf(transform.root.gameObject);

    public bool CompareTag(string otherTag) => string.Equals(tag, otherTag, StringComparison.Ordinal);

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        components.Add(component);
        // The component is already attached and listed at this point, so code run by the wake can
        // find it with GetComponent. On an inactive object it is only attached and listed.
        if (activeInHierarchyState)
            WakeQueue.WakeOrQueue(this, component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            // A type pattern, so T may also be an interface or a base class; of several matches
            // the one added first wins.
            if (component is T match && !component.isDestroyed)
                return match;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // The out value is null when the result is false, although its type does not say so.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var result = new List<T>();
        CollectComponents(result);
        return [.. result];
    }

    /// <summary>The first match on this object or a descendant, depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Ends the search for the whole subtree, not just for this object: children of an inactive
        // object are not visited unless includeInactive is set.
        if (!includeInactive && !activeInHierarchyState)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        // One list serves the whole recursion, so the results run parent first, then each child's
        // subtree in turn.
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return [.. result];
    }

    /// <summary>The first match on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            // Skips this object only and climbs on, so a search begun on an inactive child still
            // reaches an active parent.
            if (!includeInactive && !t.gameObject.activeInHierarchyState)
                continue;
            var found = t.gameObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    public void SetActive(bool value)
    {
        // Setting the value it already has does not reach Activation.Refresh, and a destroyed
        // object keeps its flag.
        if (activeSelfState == value || isDestroyed)
            return;
        activeSelfState = value;
        Activation.Refresh(this);
    }

    /// <summary>Calls the method <paramref name="methodName"/> on every enabled behaviour of this object that has one.</summary>
    public void SendMessage(string methodName) => Messages.Send(this, methodName);

    public void SendMessage<T>(string methodName, T argument) => Messages.Send(this, methodName, argument);

    /// <summary>Calls the method on this object and every active descendant.</summary>
    public void BroadcastMessage(string methodName) => Messages.Broadcast(this, methodName);

    public void BroadcastMessage<T>(string methodName, T argument) => Messages.Broadcast(this, methodName, argument);

    /// <summary>Calls the method on this object and each of its ancestors.</summary>
    public void SendMessageUpwards(string methodName)
    {
        // The parent is read after the send returns, so a receiver that moves its object to
        // another parent changes who is called next. Inactive ancestors are not skipped here.
        for (var t = transform; t is not null; t = t.parent)
            Messages.Send(t.gameObject, methodName);
    }

    /// <summary>The first active object with this name, or a path of names separated by '/'.</summary>
    public static GameObject? Find(string name)
    {
        // Any slash selects the path search, so an object whose own name contains one cannot be
        // found by that name.
        if (name.Contains('/'))
            return FindPath(name);
        foreach (var go in World.Objects)
        {
            if (go.activeInHierarchyState && go.objectName == name)
                return go;
        }
        return null;
    }

    public static GameObject? FindWithTag(string tag)
    {
        foreach (var go in World.Objects)
        {
            if (go.activeInHierarchyState && go.CompareTag(tag))
                return go;
        }
        return null;
    }

    public static GameObject[] FindGameObjectsWithTag(string tag) =>
        World.Objects.Where(go => go.activeInHierarchyState && go.CompareTag(tag)).ToArray();

    /// <summary>
    /// Appends without clearing, which lets CollectInChildren gather a whole subtree into one list.
    /// </summary>
    internal void CollectComponents<T>(List<T> into) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.isDestroyed)
                into.Add(match);
        }
    }

    private void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchyState)
            return;
        CollectComponents(into);
        foreach (var child in transform.children)
            child.gameObject.CollectInChildren(into, includeInactive);
    }

    private static GameObject? FindPath(string path)
    {
        var rooted = path.StartsWith('/');
        // Empty parts are dropped, so "Yard//Shed/" reads as "Yard/Shed", and a path of slashes
        // alone has no parts and finds nothing.
        var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
            return null;
        foreach (var go in World.Objects)
        {
            // A leading slash admits only objects without a parent; otherwise the first name may
            // match at any depth.
            if (go.objectName != parts[0] || (rooted && go.transform.parent is not null))
                continue;
            // For "/Yard/Shed/Door" the object named Yard is asked for "Shed/Door". A missing or
            // inactive result does not end the search: another object named Yard may still lead to
            // an active one.
            var found = go.transform.Find(string.Join('/', parts, 1, parts.Length - 1));
            if (found is not null && found.gameObject.activeInHierarchyState)
                return found.gameObject;
        }
        return null;
    }
}
