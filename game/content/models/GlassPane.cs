using System.Numerics;

namespace Railwright.Game.Content;

/// <summary>
/// A box of glass with one face left out. Outside it reads as a pane; from the cab behind the open face
/// the driver sees the other faces from their backs, which are culled, so the view ahead stays clear.
/// </summary>
internal static class GlassPane
{
    private static readonly Vector3[] Faces = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];

    public static void Add(ModelKit kit, Vector3 centre, Vector3 size, Vector3 open, Color color)
    {
        foreach (var normal in Faces)
        {
            if (normal != open)
                kit.Add(MeshBuilder.Quad(FaceSize(size, normal), color), Facing(normal) * Matrix4x4.CreateTranslation(centre + normal * size / 2f));
        }
    }

    private static Vector2 FaceSize(Vector3 size, Vector3 normal) =>
        normal.X != 0f ? new Vector2(size.Z, size.Y) : normal.Y != 0f ? new Vector2(size.X, size.Z) : new Vector2(size.X, size.Y);

    // A quad faces -Z; this turns it to face along the normal.
    private static Matrix4x4 Facing(Vector3 normal) => normal switch
    {
        { X: > 0f } => Matrix4x4.CreateRotationY(-MathF.PI / 2f),
        { X: < 0f } => Matrix4x4.CreateRotationY(MathF.PI / 2f),
        { Y: > 0f } => Matrix4x4.CreateRotationX(MathF.PI / 2f),
        { Y: < 0f } => Matrix4x4.CreateRotationX(-MathF.PI / 2f),
        { Z: > 0f } => Matrix4x4.CreateRotationY(MathF.PI),
        _ => Matrix4x4.Identity,
    };
}
