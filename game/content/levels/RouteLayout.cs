using System.Numerics;
using Railwright.Platform;

namespace Railwright.Game.Content;

/// <summary>
/// A level's route laid on a track graph, with the frame at any distance from its start. Past either
/// end the frames run on straight, so scenery can dress the land beyond the buffers.
/// </summary>
public sealed class RouteLayout
{
    private readonly TrackSegment[] segments;
    private readonly float[] starts;

    public RouteLayout(IReadOnlyList<RoutePiece> pieces, Vector3 origin = default, float headingDegrees = 0f)
    {
        track = new TrackBuilder(origin, headingDegrees, "Track");
        foreach (var piece in pieces)
        {
            track.Grade(piece.grade);
            if (piece.isArc)
                track.Arc(piece.radiusM, piece.degrees);
            else
                track.Straight(piece.lengthM);
        }
        segments = [.. track.graph.segments];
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
}
