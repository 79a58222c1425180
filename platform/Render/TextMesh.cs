using System.Numerics;
using Railwright.Platform.Core;
using Railwright.Platform.Maths;

namespace Railwright.Platform.Render;

/// <summary>Text standing in the world, in the plane of its object (facing along its back, readable from in front), such as a limit on a sign board.</summary>
public sealed class TextMesh : Behaviour
{
    public string text = string.Empty;
    public Color color = Color.white;

    /// <summary>The height of a line of text in world units.</summary>
    public float characterSize = 1f;

    /// <summary>Which point of the text block sits at the object's position, as fractions from its bottom-left.</summary>
    public Vector2 anchor = new(0.5f, 0.5f);

    protected override void OnEnable() => RenderWorld.Add(RenderWorld.TextMeshes, this);

    protected override void OnDisable() => RenderWorld.Remove(RenderWorld.TextMeshes, this);
}
