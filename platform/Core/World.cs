namespace Railwright.Platform.Core;

/// <summary>Every live game object, in creation order, and the root transforms in sibling order.</summary>
internal static class World
{
    public static readonly List<GameObject> Objects = new(1024);
    public static readonly List<Transform> Roots = new(256);
    private static bool hasDestroyed;

    public static void Register(GameObject go)
    {
        Objects.Add(go);
        Roots.Add(go.transform);
    }

    /// <summary>Marks an object as gone; the lists are compacted once per destroy pass rather than per object.</summary>
    public static void Unregister(GameObject go)
    {
        go.isDestroyed = true;
        hasDestroyed = true;
    }

    public static void Compact()
    {
        if (!hasDestroyed)
            return;
        Objects.RemoveAll(static go => go.isDestroyed);
        Roots.RemoveAll(static t => t.gameObject.isDestroyed);
        hasDestroyed = false;
    }

    public static void Reset()
    {
        Objects.Clear();
        Roots.Clear();
        hasDestroyed = false;
    }
}
