namespace Railwright.Platform.Physics;

/// <summary>One piece of a train's path: a segment, whether the path runs against its direction, and the path distance where it begins.</summary>
internal readonly record struct PathSpan(TrackSegment segment, bool reversed, double start)
{
    public double end => start + segment.length;

    /// <summary>The distance along the segment of a path position.</summary>
    public float Local(double position)
    {
        var along = (float)(position - start);
        return reversed ? segment.length - along : along;
    }

    public TrackFrame FrameAt(double position)
    {
        var frame = segment.FrameAt(Local(position));
        return reversed ? frame.Reversed : frame;
    }
}
