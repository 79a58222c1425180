using System.Numerics;

namespace Railwright.Game.Level;

/// <summary>
/// Where the engine's front is along the route, in metres from the route's start: the train's place on
/// its track piece plus the length of the pieces laid before it, counted back along the track once per
/// piece the train enters.
/// </summary>
public sealed class RouteOdometer
{
    private const float SampleSpacingM = 2f;
    private const int MaxSamples = 100_000;

    private readonly Consist consist;
    private readonly float frontAheadM;
    private TrackSegment? counted;
    private float countedStartM;

    /// <param name="consist">The train's consist, on its root.</param>
    /// <param name="frontAheadM">How far the engine's front stands ahead of the train's root.</param>
    public RouteOdometer(Consist consist, float frontAheadM)
    {
        this.consist = consist;
        this.frontAheadM = frontAheadM;
    }

    public float EngineFrontM()
    {
        if (consist.segment is not { } segment)
            return frontAheadM;
        if (!ReferenceEquals(segment, counted))
        {
            counted = segment;
            countedStartM = StartOf(segment);
        }
        return countedStartM + consist.distance + frontAheadM;
    }

    /// <summary>The length of track before a piece, back to the piece that no track leads into.</summary>
    public static float StartOf(TrackSegment segment)
    {
        var start = 0f;
        var piece = segment;
        while (piece.startNode.incoming.Count > 0)
        {
            piece = piece.startNode.incoming[0];
            start += piece.length;
            if (ReferenceEquals(piece, segment))
                break;
        }
        return start;
    }

    /// <summary>Points along the whole route every few metres with their distances, from the piece that no track leads into, through each junction's route branch.</summary>
    public static (Vector3 position, float routeM)[] Samples(TrackSegment routePiece)
    {
        var first = routePiece;
        while (first.startNode.incoming.Count > 0 && !ReferenceEquals(first.startNode.incoming[0], routePiece))
            first = first.startNode.incoming[0];
        var samples = new List<(Vector3, float)>();
        var startM = 0f;
        for (var piece = first; piece is not null && samples.Count < MaxSamples; piece = Next(piece, first))
        {
            for (var d = 0f; d < piece.length; d += SampleSpacingM)
                samples.Add((piece.FrameAt(d).position, startM + d));
            startM += piece.length;
        }
        return [.. samples];
    }

    /// <summary>The route distance of the sample nearest a point.</summary>
    public static float DistanceOf((Vector3 position, float routeM)[] samples, Vector3 point)
    {
        var (best, bestM) = (float.PositiveInfinity, 0f);
        foreach (var (position, routeM) in samples)
        {
            var gap = Vector3.DistanceSquared(position, point);
            if (gap < best)
                (best, bestM) = (gap, routeM);
        }
        return bestM;
    }

    // A junction's first branch carries the route on; its second is a spur.
    private static TrackSegment? Next(TrackSegment piece, TrackSegment first)
    {
        var node = piece.endNode;
        var next = node.junction?.first ?? (node.outgoing.Count > 0 ? node.outgoing[0] : null);
        return ReferenceEquals(next, first) ? null : next;
    }

    /// <summary>How far the front face of the engine's trigger stands ahead of the train's root.</summary>
    public static float FrontAhead(Transform root, BoxCollider engineTrigger)
    {
        var front = engineTrigger.center + new Vector3(0f, 0f, engineTrigger.size.Z / 2f);
        return root.InverseTransformPoint(engineTrigger.transform.TransformPoint(front)).Z;
    }
}
