using System.Numerics;
using Railwright.Platform.Maths;

namespace Railwright.Platform.Physics;

/// <summary>
/// The track at one point: its centre line position (at rail height), the unit direction of travel,
/// the up direction square to it in the vertical plane, and the right direction (up × tangent).
/// </summary>
public readonly record struct TrackFrame(Vector3 position, Vector3 tangent, Vector3 up, Vector3 right)
{
    /// <summary>The orientation whose forward is the tangent and whose up is the frame's up.</summary>
    public Quaternion rotation => Rotations.LookRotation(tangent, up);

    /// <summary>The same point seen travelling the other way.</summary>
    public TrackFrame Reversed => new(position, -tangent, up, -right);

    /// <summary>A frame for a direction of travel on untilted track.</summary>
    public static TrackFrame Along(Vector3 position, Vector3 direction)
    {
        var tangent = Vector3.Normalize(direction);
        var up = Vectors.SafeNormalize(Vector3.UnitY - tangent * tangent.Y);
        if (up == Vector3.Zero)
            up = Vector3.UnitZ;
        return new TrackFrame(position, tangent, up, Vector3.Cross(up, tangent));
    }

    /// <summary>The horizontal unit direction of a heading in degrees: 0 is +Z, 90 is +X.</summary>
    public static Vector3 Heading(float degrees)
    {
        var radians = degrees * Mathf.Deg2Rad;
        return new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians));
    }

    /// <summary>The heading in degrees of a direction, from its horizontal part.</summary>
    public static float HeadingOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * Mathf.Rad2Deg;
}
