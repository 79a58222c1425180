using Railwright.Platform.Core;
using Railwright.Platform.Maths;

namespace Railwright.Platform.Render;

/// <summary>Draws a mesh with a material at its object's transform. Many renderers sharing a mesh and material are drawn instanced.</summary>
public sealed class MeshRenderer : Behaviour
{
    private Mesh? meshValue;
    private Material? materialValue;

    public Mesh? mesh
    {
        get => meshValue;
        set
        {
            meshValue = value;
            RenderWorld.version++;
        }
    }

    public Material? material
    {
        get => materialValue;
        set
        {
            materialValue = value;
            RenderWorld.version++;
        }
    }

    /// <summary>The mesh's bounds in world space.</summary>
    public Bounds bounds => meshValue is null ? new Bounds(transform.position, default) : meshValue.bounds.Transformed(transform.localToWorldMatrix);

    protected override void OnEnable() => RenderWorld.Add(RenderWorld.MeshRenderers, this);

    protected override void OnDisable() => RenderWorld.Remove(RenderWorld.MeshRenderers, this);
}
