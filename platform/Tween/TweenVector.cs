using System.Numerics;

namespace Railwright.Platform.Tweening;

/// <summary>
/// A target for some or all axes of a vector. Axes it leaves out keep the object's current values, so
/// "scale in from 0.4 on x" is <c>TweenVector.X(0.4f)</c>. A plain Vector3 converts to a target for all three.
/// </summary>
public readonly struct TweenVector
{
    private readonly Vector3 value;
    private readonly bool hasX, hasY, hasZ;

    private TweenVector(Vector3 value, bool hasX, bool hasY, bool hasZ)
    {
        this.value = value;
        this.hasX = hasX;
        this.hasY = hasY;
        this.hasZ = hasZ;
    }

    public static TweenVector X(float x) => new(new Vector3(x, 0f, 0f), true, false, false);

    public static TweenVector Y(float y) => new(new Vector3(0f, y, 0f), false, true, false);

    public static TweenVector Z(float z) => new(new Vector3(0f, 0f, z), false, false, true);

    public static TweenVector XY(float x, float y) => new(new Vector3(x, y, 0f), true, true, false);

    public static TweenVector XZ(float x, float z) => new(new Vector3(x, 0f, z), true, false, true);

    public static TweenVector YZ(float y, float z) => new(new Vector3(0f, y, z), false, true, true);

    public static implicit operator TweenVector(Vector3 all) => new(all, true, true, true);

    /// <summary>The given axes taken from this target, the rest from <paramref name="current"/>.</summary>
    public Vector3 ApplyTo(Vector3 current) =>
        new(hasX ? value.X : current.X, hasY ? value.Y : current.Y, hasZ ? value.Z : current.Z);
}
