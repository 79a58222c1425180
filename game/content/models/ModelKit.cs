using System.Numerics;

namespace Railwright.Game.Content;

/// <summary>
/// Puts a low-poly model together from coloured solids placed in its own space (+Z forward, +Y up),
/// merged into as few meshes as the vertex limit allows, so a whole car draws in one call.
/// </summary>
public sealed class ModelKit
{
    private readonly MeshCombiner combiner = new();

    /// <summary>A box from its centre and size.</summary>
    public ModelKit Box(Vector3 centre, Vector3 size, Color color)
    {
        combiner.Add(MeshBuilder.Box(size, color), Matrix4x4.CreateTranslation(centre));
        return this;
    }

    /// <summary>A box between two corners.</summary>
    public ModelKit Span(Vector3 min, Vector3 max, Color color) => Box((min + max) * 0.5f, max - min, color);

    /// <summary>A cylinder lying across the model (its axis along X), as wheels and buffers are.</summary>
    public ModelKit CrossCylinder(Vector3 centre, float radius, float width, int segments, Color color)
    {
        var placement = Matrix4x4.CreateTranslation(0f, -width / 2f, 0f) * Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(centre);
        combiner.Add(MeshBuilder.Cylinder(radius, width, segments, color), placement);
        return this;
    }

    /// <summary>A cylinder standing up from <paramref name="baseCentre"/>.</summary>
    public ModelKit Post(Vector3 baseCentre, float radius, float height, int segments, Color color)
    {
        combiner.Add(MeshBuilder.Cylinder(radius, height, segments, color), Matrix4x4.CreateTranslation(baseCentre));
        return this;
    }

    /// <summary>Any mesh data with a placement (row-vector: model = local × placement).</summary>
    public ModelKit Add(MeshData part, Matrix4x4 placement)
    {
        combiner.Add(part, placement);
        return this;
    }

    public IReadOnlyList<Mesh> Build(string name) => combiner.Build(name);
}
