using System.Numerics;

namespace Railwright.Game.Content;

/// <summary>
/// Collects the static props of a route into one merged mesh set per stretch of it, so the whole
/// stretch draws in a call or two and stretches out of view are culled whole.
/// </summary>
internal sealed class SceneryChunks
{
    public const float ChunkLength = 250f;

    private readonly MeshCombiner[] combiners;
    private readonly float chunkLength;

    /// <param name="chunkLength">The stretch each merged set covers; a whole level's for small things seen from afar (the lamps).</param>
    public SceneryChunks(float from, float to, float chunkLength = ChunkLength)
    {
        this.from = from;
        this.chunkLength = chunkLength;
        combiners = new MeshCombiner[Math.Max(1, (int)MathF.Ceiling((to - from) / chunkLength))];
        for (var i = 0; i < combiners.Length; i++)
            combiners[i] = new MeshCombiner();
    }

    public float from { get; }

    public int count => combiners.Length;

    public float StartOf(int chunk) => from + chunk * chunkLength;

    public void Add(float distance, MeshData part, Matrix4x4 placement, Color? tint = null) =>
        combiners[Index(distance)].Add(part, placement, tint);

    /// <summary>A box from its centre and size in a prop's <paramref name="space"/>.</summary>
    public void AddBox(float distance, Vector3 centre, Vector3 size, Color color, Matrix4x4 space) =>
        Add(distance, MeshBuilder.Box(size, color), Matrix4x4.CreateTranslation(centre) * space);

    /// <summary>Makes one object per merged mesh under <paramref name="parent"/>, all sharing <paramref name="material"/>.</summary>
    public void Build(Transform parent, Material material, string name = "Scenery")
    {
        for (var i = 0; i < combiners.Length; i++)
            foreach (var mesh in combiners[i].Build($"{name.ToLowerInvariant()} {i}"))
                SceneryObjects.Place($"{name} {i}", mesh, material, parent);
    }

    private int Index(float distance) => Math.Clamp((int)MathF.Floor((distance - from) / chunkLength), 0, combiners.Length - 1);
}
