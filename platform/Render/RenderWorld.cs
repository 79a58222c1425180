namespace Railwright.Platform.Render;

/// <summary>The enabled renderers, cameras and lights, in the order they were enabled.</summary>
internal static class RenderWorld
{
    public static readonly List<MeshRenderer> MeshRenderers = new(4096);
    public static readonly List<Camera> Cameras = new(8);
    public static readonly List<Light> Lights = new(4);
    public static readonly List<TextMesh> TextMeshes = new(64);
    public static readonly List<SpriteRenderer> SpriteRenderers = new(64);

    /// <summary>Counts changes to the set of renderers, so the host can keep its batches until something changes.</summary>
    public static int version;

    public static void Add<T>(List<T> list, T item)
    {
        list.Add(item);
        version++;
    }

    public static void Remove<T>(List<T> list, T item)
    {
        list.Remove(item);
        version++;
    }

    public static void Reset()
    {
        MeshRenderers.Clear();
        Cameras.Clear();
        Lights.Clear();
        TextMeshes.Clear();
        SpriteRenderers.Clear();
        version++;
    }
}
