using System.Numerics;
using Railwright.Platform.Maths;
using Raylib_cs;
using Transform = Railwright.Platform.Core.Transform;

namespace Railwright.Platform.Hosting.Raylib;

/// <summary>Flat textured quads standing in the world, drawn through the immediate batch inside a camera pass.</summary>
internal static class WorldQuads
{
    /// <summary>Starts a run of quads: what was batched before is drawn, and quads show from both sides.</summary>
    public static void BeginPass()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
    }

    public static void EndPass()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Draws one quad from four world corners (bottom-left, top-left, top-right, bottom-right as seen from
    /// in front) with the texture region given in texture coordinates (v down from the top row).
    /// </summary>
    public static void Draw(uint textureId, ReadOnlySpan<Vector3> corners, Vector2 uvMin, Vector2 uvMax, Color32 tint)
    {
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.r, tint.g, tint.b, tint.a);
        Vertex(corners[0], uvMin.X, uvMax.Y);
        Vertex(corners[3], uvMax.X, uvMax.Y);
        Vertex(corners[2], uvMax.X, uvMin.Y);
        Vertex(corners[1], uvMin.X, uvMin.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>The corners of a rectangle of the given size in a transform's XY plane, placed by a pivot (fractions from the bottom-left).</summary>
    public static void Corners(Transform transform, Vector2 size, Vector2 pivot, Span<Vector3> corners)
    {
        var left = -pivot.X * size.X;
        var bottom = -pivot.Y * size.Y;
        corners[0] = transform.TransformPoint(new Vector3(left, bottom, 0f));
        corners[1] = transform.TransformPoint(new Vector3(left, bottom + size.Y, 0f));
        corners[2] = transform.TransformPoint(new Vector3(left + size.X, bottom + size.Y, 0f));
        corners[3] = transform.TransformPoint(new Vector3(left + size.X, bottom, 0f));
    }
}
