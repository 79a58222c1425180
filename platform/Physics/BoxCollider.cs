using System.Numerics;

namespace Railwright.Platform.Physics;

/// <summary>An oriented box: <see cref="size"/> in the object's local space, centred on <see cref="center"/>.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 sizeValue = Vector3.One;

    public Vector3 size
    {
        get => sizeValue;
        set => Reshape(ref sizeValue, Vector3.Abs(value));
    }

    internal override WorldShape BuildShape(in Matrix4x4 pose)
    {
        var (x, y, z, scale) = Axes(pose);
        return WorldShape.Box(Vector3.Transform(center, pose), x, y, z, sizeValue * scale * 0.5f);
    }
}
