/*
 * Sorts the world's mesh renderers into batches for the renderer to draw, in background, opaque
 * and transparent lists. Refresh is called before the lists are read and rebuilds them from
 * nothing when RenderWorld.version has moved on.
 */
using Railwright.Platform.Render;

namespace Railwright.Platform.Hosting.Raylib;

/// <summary>Renderers grouped by mesh and material, regrouped only when renderers, meshes or materials change.</summary>
internal sealed class RenderBatches
{
    private readonly Dictionary<(Mesh, Material), RenderBatch> byKey = [];
    private int builtForVersion = -1;

    public List<RenderBatch> background { get; } = [];

    public List<RenderBatch> opaque { get; } = [];

    public List<RenderBatch> transparent { get; } = [];

    public void Refresh()
    {
        if (builtForVersion == RenderWorld.version)
            return;
        builtForVersion = RenderWorld.version;
        byKey.Clear();
        background.Clear();
        opaque.Clear();
        transparent.Clear();
        foreach (var renderer in RenderWorld.MeshRenderers)
        {
            // A renderer lacking a mesh or material joins no batch and is not drawn.
            if (renderer.mesh is not { } mesh || renderer.material is not { } material)
                continue;
            if (!byKey.TryGetValue((mesh, material), out var batch))
            {
                // The first renderer of a pair creates the batch and files it in one list, where
                // background wins over transparent.
                batch = new RenderBatch(mesh, material);
                byKey.Add((mesh, material), batch);
                (material.background ? background : material.transparent ? transparent : opaque).Add(batch);
            }
            batch.renderers.Add(renderer);
        }
    }
}
