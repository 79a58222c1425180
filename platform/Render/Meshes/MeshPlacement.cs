using System.Numerics;
using Railwright.Platform.Maths;

namespace Railwright.Platform.Render;

/// <summary>Carries a source vertex into combined space: a row-vector matrix, its inverse-transpose for normals, and a colour tint.</summary>
internal readonly struct MeshPlacement
{
    private readonly Matrix4x4 matrix;
    private readonly Matrix4x4 normalMatrix;
    private readonly Color? tint;

    public MeshPlacement(Matrix4x4 matrix, Color? tint)
    {
        if (!Matrix4x4.Invert(matrix, out var inverse))
            throw new ArgumentException("The placement squashes the mesh flat and cannot be inverted.", nameof(matrix));
        this.matrix = matrix;
        normalMatrix = Matrix4x4.Transpose(inverse);
        this.tint = tint;
        // A mirroring placement turns clockwise triangles anticlockwise; their corners are swapped back.
        mirrored = matrix.GetDeterminant() < 0f;
    }

    public bool mirrored { get; }

    public Vector3 Position(Vector3 local) => Vector3.Transform(local, matrix);

    public Vector3 Normal(Vector3 local) => Vectors.SafeNormalize(Vector3.TransformNormal(local, normalMatrix));

    public Color32 Tint(Color32 color) => tint is { } t ? (color.ToColor() * t).ToColor32() : color;
}
