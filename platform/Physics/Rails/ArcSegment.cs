using System.Numerics;
using Railwright.Platform.Maths;

namespace Railwright.Platform.Physics;

/// <summary>
/// A curve of constant horizontal radius, turning by <c>degrees</c> (positive to the right, negative
/// to the left) and rising by <c>grade</c> per unit of horizontal run: a helix when graded.
/// </summary>
public sealed class ArcSegment : TrackSegment
{
    private readonly Vector3 origin;
    private readonly float startHeading;
    private readonly float turnDegrees;
    private readonly float grade;
    private readonly float signedRadius;
    private readonly float slope;

    public ArcSegment(Vector3 start, float headingDegrees, float radius, float degrees, float grade = 0f)
        : base(MathF.Abs(radius * degrees * Mathf.Deg2Rad) * MathF.Sqrt(1f + grade * grade))
    {
        origin = start;
        startHeading = headingDegrees * Mathf.Deg2Rad;
        turnDegrees = degrees;
        this.grade = grade;
        signedRadius = MathF.Abs(radius) * MathF.Sign(degrees);
        slope = MathF.Sqrt(1f + grade * grade);
        this.radius = MathF.Abs(radius);
    }

    public float radius { get; }

    public override float endHeadingDegrees => startHeading * Mathf.Rad2Deg + turnDegrees;

    public override TrackFrame FrameAt(float distance)
    {
        var run = Clamp(distance) / slope;
        var heading = startHeading + run / signedRadius;
        var (sin, cos) = MathF.SinCos(heading);
        var (sin0, cos0) = MathF.SinCos(startHeading);
        var position = origin + new Vector3(signedRadius * (cos0 - cos), grade * run, signedRadius * (sin - sin0));
        return TrackFrame.Along(position, new Vector3(sin, grade, cos));
    }
}
