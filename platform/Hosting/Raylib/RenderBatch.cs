using Railwright.Platform.Render;

namespace Railwright.Platform.Hosting.Raylib;

/// <summary>The renderers that share one mesh and one material, drawn together.</summary>
internal sealed class RenderBatch(Mesh mesh, Material material)
{
    public Mesh mesh { get; } = mesh;

    public Material material { get; } = material;

    public List<MeshRenderer> renderers { get; } = [];
}
