using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Railwright.Platform.Maths;

namespace Railwright.Platform.Physics;

/// <summary>Our world shapes as Jitter shapes, placed in the space of the body that carries them.</summary>
internal static class JitterShapes
{
    // Jitter refuses shapes without volume; a flat collider becomes a thin slab.
    private const float Thinnest = 1e-3f;

    /// <summary>The shape relative to a body whose origin is <paramref name="origin"/> and whose orientation is <paramref name="orientation"/>.</summary>
    public static RigidBodyShape Create(in WorldShape shape, Vector3 origin, Quaternion orientation)
    {
        var toBody = Quaternion.Conjugate(orientation);
        var offset = Vector3.Transform(shape.center - origin, toBody);
        return shape.kind == ShapeKind.Box ? Box(shape, offset, toBody) : Round(shape, offset, toBody);
    }

    /// <summary>The orientation of a shape's own axes, for a static body that carries it unturned.</summary>
    public static Quaternion Orientation(in WorldShape shape)
    {
        if (shape.kind == ShapeKind.Round)
            return Rotations.FromToRotation(Vector3.UnitY, shape.axisY);
        var x = Vector3.Dot(Vector3.Cross(shape.axisY, shape.axisZ), shape.axisX) < 0f ? -shape.axisX : shape.axisX;
        return Quaternion.CreateFromRotationMatrix(new Matrix4x4(
            x.X, x.Y, x.Z, 0f,
            shape.axisY.X, shape.axisY.Y, shape.axisY.Z, 0f,
            shape.axisZ.X, shape.axisZ.Y, shape.axisZ.Z, 0f,
            0f, 0f, 0f, 1f));
    }

    private static RigidBodyShape Box(in WorldShape box, Vector3 offset, Quaternion toBody)
    {
        var size = Vector3.Max(box.halfExtents * 2f, new Vector3(Thinnest));
        var axes = JMatrix.FromColumns(Vector3.Transform(box.axisX, toBody), Vector3.Transform(box.axisY, toBody), Vector3.Transform(box.axisZ, toBody));
        return new TransformedShape(new BoxShape(size), offset, axes);
    }

    private static RigidBodyShape Round(in WorldShape round, Vector3 offset, Quaternion toBody)
    {
        var radius = MathF.Max(round.radius, Thinnest);
        if (round.halfSegment <= 0f)
            return new TransformedShape(new SphereShape(radius), offset);
        var turn = toBody * Rotations.FromToRotation(Vector3.UnitY, round.axisY);
        var axes = JMatrix.CreateFromQuaternion(turn);
        return new TransformedShape(new CapsuleShape(radius, 2f * round.halfSegment), offset, axes);
    }
}
