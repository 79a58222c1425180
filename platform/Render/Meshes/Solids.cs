/*
 * Builds a box centred on the origin and a single upright rectangle, each from faces added one at
 * a time to a buffer that then yields the mesh data.
 */
using System.Numerics;
using Railwright.Platform.Maths;

namespace Railwright.Platform.Render;

/// <summary>Shapes made of flat rectangular faces.</summary>
internal static class Solids
{
    public static MeshData Box(Vector3 size, Color? color)
    {
        var half = size * 0.5f;
        // Six faces with four corners and two triangles each; corners are not shared, so each face
        // keeps its own flat normal.
        var buffer = new GeometryBuffer(24, 12);
        buffer.AddFace(new Vector3(half.X, 0f, 0f), Vector3.UnitX, Vector3.UnitY, new Vector2(half.Z, half.Y));
        buffer.AddFace(new Vector3(-half.X, 0f, 0f), -Vector3.UnitX, Vector3.UnitY, new Vector2(half.Z, half.Y));
        buffer.AddFace(new Vector3(0f, 0f, half.Z), Vector3.UnitZ, Vector3.UnitY, new Vector2(half.X, half.Y));
        buffer.AddFace(new Vector3(0f, 0f, -half.Z), -Vector3.UnitZ, Vector3.UnitY, new Vector2(half.X, half.Y));
        // Y is the normal here, so Z takes over as the in-plane up axis and the half extents
        // become X by Z.
        buffer.AddFace(new Vector3(0f, half.Y, 0f), Vector3.UnitY, Vector3.UnitZ, new Vector2(half.X, half.Z));
        buffer.AddFace(new Vector3(0f, -half.Y, 0f), -Vector3.UnitY, Vector3.UnitZ, new Vector2(half.X, half.Z));
        return buffer.ToData(color);
    }

    public static MeshData Quad(Vector2 size, Color? color)
    {
        var buffer = new GeometryBuffer(4, 2);
        buffer.AddFace(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, size * 0.5f);
        return buffer.ToData(color);
    }
}
