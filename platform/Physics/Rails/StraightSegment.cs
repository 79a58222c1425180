using System.Numerics;

namespace Railwright.Platform.Physics;

/// <summary>A straight piece: <c>run</c> units of horizontal distance at a heading, rising by <c>grade</c> per unit of run.</summary>
public sealed class StraightSegment : TrackSegment
{
    private readonly Vector3 origin;
    private readonly TrackFrame frame;
    private readonly float heading;

    public StraightSegment(Vector3 start, float headingDegrees, float run, float grade = 0f)
        : base(run * MathF.Sqrt(1f + grade * grade))
    {
        origin = start;
        heading = headingDegrees;
        frame = TrackFrame.Along(start, TrackFrame.Heading(headingDegrees) + new Vector3(0f, grade, 0f));
    }

    public override float endHeadingDegrees => heading;

    public override TrackFrame FrameAt(float distance) => frame with { position = origin + frame.tangent * Clamp(distance) };
}
