using System.Numerics;
using Railwright.Platform.Scenes;

namespace Railwright.Platform.Core;

/// <summary>The base of everything that lives in a scene: game objects and their components.</summary>
public abstract class EngineObject
{
    private static int nextInstanceId;
    private int instanceId = NextInstanceId();

    /// <summary>True once the object has been torn down at the end of a frame or by a scene change.</summary>
    public bool isDestroyed { get; internal set; }

    internal bool destroyQueued;

    public abstract string name { get; set; }

    public int GetInstanceID() => instanceId;

    /// <summary>A field-by-field copy gets an identity of its own.</summary>
    internal void TakeNewInstanceId() => instanceId = NextInstanceId();

    private static int NextInstanceId() => Interlocked.Increment(ref nextInstanceId);

    /// <summary>Destroys a game object (with its children) or a component at the end of the frame, or after a delay in game time.</summary>
    public static void Destroy(EngineObject? obj, float delaySeconds = 0f)
    {
        if (obj is null || obj.isDestroyed)
            return;
        if (obj is Transform)
        {
            Debug.LogError("A Transform cannot be destroyed on its own; destroy its game object instead.");
            return;
        }
        Destroyer.Queue(obj, delaySeconds);
    }

    /// <summary>Makes an independent copy of a game object, or of the game object that holds a component.</summary>
    public static T Instantiate<T>(T original) where T : EngineObject => ObjectCloner.Instantiate(original, null, null);

    public static T Instantiate<T>(T original, Transform? parent) where T : EngineObject
    {
        var copy = ObjectCloner.Instantiate(original, null, parent);
        return copy;
    }

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : EngineObject =>
        ObjectCloner.Instantiate(original, (position, rotation), parent);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var go in World.Objects)
        {
            if (!includeInactive && !go.activeInHierarchy)
                continue;
            var found = go.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        foreach (var go in World.Objects)
        {
            if (includeInactive || go.activeInHierarchy)
                go.CollectComponents(result);
        }
        return [.. result];
    }

    /// <summary>Keeps the root of this object alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => null,
        };
        if (go is null || go.isDestroyed)
            return;
        if (go.transform.parent is not null)
            Debug.LogWarning($"DontDestroyOnLoad only works for root objects; keeping the root of '{go.name}'.");
        go.transform.root.gameObject.persistent = true;
    }

    public override string ToString() => $"{name} ({GetType().Name})";
}
