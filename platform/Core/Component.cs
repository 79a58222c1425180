namespace Railwright.Platform.Core;

/// <summary>A part of a game object. Components know their object; the engine drives their lifecycle.</summary>
public abstract class Component : EngineObject
{
    private GameObject? owner;

    public GameObject gameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a game object.");

    public Transform transform => gameObject.transform;

    public override string name
    {
        get => gameObject.name;
        set => gameObject.name = value;
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    public bool CompareTag(string otherTag) => gameObject.CompareTag(otherTag);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInParent<T>(includeInactive);

    public void SendMessage(string methodName) => gameObject.SendMessage(methodName);

    public void SendMessage<T>(string methodName, T argument) => gameObject.SendMessage(methodName, argument);

    public void BroadcastMessage(string methodName) => gameObject.BroadcastMessage(methodName);

    public void BroadcastMessage<T>(string methodName, T argument) => gameObject.BroadcastMessage(methodName, argument);

    internal void Attach(GameObject go) => owner = go;

    /// <summary>Called when the component's object is active in the hierarchy: wakes and enables it.</summary>
    internal virtual void EngineActivate()
    {
    }

    /// <summary>Called when the component stops being active and enabled.</summary>
    internal virtual void EngineDeactivate()
    {
    }

    /// <summary>Called once when the component is torn down.</summary>
    internal virtual void EngineDestroy() => isDestroyed = true;

    /// <summary>A field-by-field copy for a new owner, with the engine's own state reset.</summary>
    internal virtual Component CloneFor(GameObject newOwner)
    {
        var copy = (Component)MemberwiseClone();
        copy.owner = newOwner;
        copy.TakeNewInstanceId();
        copy.isDestroyed = false;
        copy.destroyQueued = false;
        return copy;
    }
}
