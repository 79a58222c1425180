using System.Numerics;

namespace Railwright.Platform.Physics;

/// <summary>
/// A capsule around <see cref="center"/>: a cylinder with round ends, <see cref="height"/> long from
/// end to end along the local axis <see cref="direction"/> (0 = X, 1 = Y, 2 = Z).
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float radiusValue = 0.5f;
    private float heightValue = 2f;
    private int directionValue = 1;

    public float radius
    {
        get => radiusValue;
        set => Reshape(ref radiusValue, MathF.Abs(value));
    }

    public float height
    {
        get => heightValue;
        set => Reshape(ref heightValue, MathF.Abs(value));
    }

    public int direction
    {
        get => directionValue;
        set => Reshape(ref directionValue, Math.Clamp(value, 0, 2));
    }

    internal override WorldShape BuildShape(in Matrix4x4 pose)
    {
        var (x, y, z, scale) = Axes(pose);
        var (axis, along, across) = directionValue switch
        {
            0 => (x, scale.X, MathF.Max(scale.Y, scale.Z)),
            2 => (z, scale.Z, MathF.Max(scale.X, scale.Y)),
            _ => (y, scale.Y, MathF.Max(scale.X, scale.Z)),
        };
        var worldRadius = radiusValue * across;
        var halfSegment = MathF.Max(0f, heightValue * along * 0.5f - worldRadius);
        return WorldShape.Round(Vector3.Transform(center, pose), axis, halfSegment, worldRadius);
    }
}
