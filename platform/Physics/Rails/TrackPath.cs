namespace Railwright.Platform.Physics;

/// <summary>
/// The stretch of track under one train, as a chain of segments with a distance that grows towards
/// the train's front. It grows at an end when the train runs past it, choosing the piece it goes on
/// along by the junction rule, and drops pieces no part of the train stands on.
/// </summary>
internal sealed class TrackPath
{
    private readonly List<PathSpan> spans = new(8);

    public bool IsEmpty => spans.Count == 0;

    public double Start => spans[0].start;

    public double End => spans[^1].end;

    /// <summary>Starts the path with one segment, so that path distance 0 lies <paramref name="distance"/> along it.</summary>
    public void Begin(TrackSegment segment, float distance, bool reversed)
    {
        spans.Clear();
        var along = reversed ? segment.length - distance : distance;
        spans.Add(new PathSpan(segment, reversed, -along));
    }

    public PathGrowth GrowFront()
    {
        var last = spans[^1];
        var node = last.reversed ? last.segment.startNode : last.segment.endNode;
        var growth = Choose(last.reversed ? node.incomingList : node.outgoingList, out var next);
        if (growth == PathGrowth.Grown)
            spans.Add(new PathSpan(next!, last.reversed, last.end));
        return growth;
    }

    public PathGrowth GrowBack()
    {
        var first = spans[0];
        var node = first.reversed ? first.segment.endNode : first.segment.startNode;
        var growth = Choose(first.reversed ? node.outgoingList : node.incomingList, out var next);
        if (growth == PathGrowth.Grown)
            spans.Insert(0, new PathSpan(next!, first.reversed, first.start - next!.length));
        return growth;
    }

    /// <summary>Drops the pieces that lie wholly outside [<paramref name="from"/>, <paramref name="to"/>].</summary>
    public void Trim(double from, double to)
    {
        while (spans.Count > 1 && spans[0].end < from)
            spans.RemoveAt(0);
        while (spans.Count > 1 && spans[^1].start > to)
            spans.RemoveAt(spans.Count - 1);
    }

    public TrackFrame FrameAt(double position) => SpanAt(position).FrameAt(position);

    public PathSpan SpanAt(double position)
    {
        for (var i = spans.Count - 1; i > 0; i--)
        {
            if (position >= spans[i].start)
                return spans[i];
        }
        return spans[0];
    }

    /// <summary>The first open piece among those that go on from a node.</summary>
    private static PathGrowth Choose(List<TrackSegment> candidates, out TrackSegment? next)
    {
        next = null;
        if (candidates.Count == 0)
            return PathGrowth.EndOfTrack;
        foreach (var candidate in candidates)
        {
            if (candidate.isOpen)
            {
                next = candidate;
                return PathGrowth.Grown;
            }
        }
        return PathGrowth.Derailed;
    }
}
