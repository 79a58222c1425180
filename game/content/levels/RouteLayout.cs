using System.Numerics;

namespace Railwright.Game.Content;

/// <summary>
/// A level's route laid on a track graph, with the frame at any distance from its start. Past either
/// end the frames run on straight, so scenery can dress the land beyond the buffers. At each junction
/// the route goes on along the junction's first branch; the second is a spur that ends short.
/// </summary>
public sealed class RouteLayout
{
    private readonly List<TrackSegment> segmentList = [];
    private readonly List<RouteJunction> junctionList = [];
    private readonly List<RoutePiece[]> stretches;
    private readonly JunctionSite[] junctionSites;
    private readonly float[] starts;
    private readonly TrackSegment[] segments;

    public RouteLayout(IReadOnlyList<RoutePiece> pieces, IReadOnlyList<JunctionSite>? junctions = null, Vector3 origin = default, float headingDegrees = 0f)
    {
        junctionSites = [.. (junctions ?? []).OrderBy(j => j.atM)];
        stretches = RouteStretches.Cut(pieces, [.. junctionSites.Select(j => j.atM)]);
        track = new TrackBuilder(origin, headingDegrees, "Track");
        LayStretch(track, 0);
        junctionList.Sort((a, b) => a.site.atM.CompareTo(b.site.atM));
        segments = [.. segmentList];
        starts = new float[segments.Length];
        for (var i = 1; i < segments.Length; i++)
            starts[i] = starts[i - 1] + segments[i - 1].length;
        length = starts[^1] + segments[^1].length;
    }

    /// <summary>The builder that laid the route; its graph carries the track object.</summary>
    public TrackBuilder track { get; }

    public TrackGraph graph => track.graph;

    /// <summary>The length along the track from the first node to the last.</summary>
    public float length { get; }

    /// <summary>The route's pieces in order, spurs left out.</summary>
    public IReadOnlyList<TrackSegment> routeSegments => segments;

    public IReadOnlyList<RouteJunction> junctions => junctionList;

    /// <summary>The piece under a distance and the distance into it, for placing a train.</summary>
    public (TrackSegment segment, float distance) Locate(float distance)
    {
        var clamped = Math.Clamp(distance, 0f, length);
        var index = Array.BinarySearch(starts, clamped);
        if (index < 0)
            index = ~index - 1;
        return (segments[index], clamped - starts[index]);
    }

    public TrackFrame FrameAt(float distance)
    {
        var (segment, along) = Locate(distance);
        var frame = segment.FrameAt(along);
        var beyond = distance < 0f ? distance : MathF.Max(0f, distance - length);
        return frame with { position = frame.position + frame.tangent * beyond };
    }

    /// <summary>Frames from one distance to another at most <paramref name="spacing"/> apart, both ends included.</summary>
    public TrackFrame[] Frames(float from, float to, float spacing)
    {
        var pieces = Math.Max(1, (int)MathF.Ceiling((to - from) / spacing - 1e-4f));
        var frames = new TrackFrame[pieces + 1];
        for (var i = 0; i <= pieces; i++)
            frames[i] = FrameAt(from + (to - from) * i / pieces);
        return frames;
    }

    // The rest of the route is laid inside the junction's first branch, so it hangs off the junction's node.
    private void LayStretch(TrackBuilder builder, int stretch)
    {
        foreach (var piece in stretches[stretch])
        {
            builder.Grade(piece.grade);
            if (piece.isArc)
                builder.Arc(piece.radiusM, piece.degrees);
            else
                builder.Straight(piece.lengthM);
            segmentList.Add(builder.lastSegment!);
        }
        if (stretch >= junctionSites.Length)
            return;
        var site = junctionSites[stretch];
        var spur = new List<TrackSegment>(2);
        var junction = builder.Junction($"Junction {stretch + 1}", first: b => LayStretch(b, stretch + 1), second: b => LaySpur(b, site, spur));
        junctionList.Add(new RouteJunction(site, junction, spur));
    }

    private static void LaySpur(TrackBuilder builder, JunctionSite site, List<TrackSegment> spur)
    {
        var turn = site.routeIsLeft ? site.spurDegrees : -site.spurDegrees;
        builder.Grade(0f).Arc(site.spurRadiusM, turn);
        spur.Add(builder.lastSegment!);
        builder.Straight(site.spurLengthM);
        spur.Add(builder.lastSegment!);
    }
}
