using System.Numerics;

namespace Railwright.Platform.Physics;

/// <summary>A sphere around <see cref="center"/>; the largest axis of the object's scale scales its radius.</summary>
public sealed class SphereCollider : Collider
{
    private float radiusValue = 0.5f;

    public float radius
    {
        get => radiusValue;
        set => Reshape(ref radiusValue, MathF.Abs(value));
    }

    internal override WorldShape BuildShape(in Matrix4x4 pose)
    {
        var (_, y, _, scale) = Axes(pose);
        var largest = MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        return WorldShape.Round(Vector3.Transform(center, pose), y, 0f, radiusValue * largest);
    }
}
