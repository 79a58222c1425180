using Railwright.Platform;

namespace Railwright.Game.Level;

/// <summary>
/// Where the engine's front is along the route, in metres from the route's start: the train's place on
/// its track piece plus the length of the pieces laid before it, counted back along the track once per
/// piece the train enters.
/// </summary>
public sealed class RouteOdometer
{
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

    public Consist train => consist;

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

    /// <summary>How far the front face of the engine's trigger stands ahead of the train's root.</summary>
    public static float FrontAhead(Transform root, BoxCollider engineTrigger)
    {
        var front = engineTrigger.center + new System.Numerics.Vector3(0f, 0f, engineTrigger.size.Z / 2f);
        return root.InverseTransformPoint(engineTrigger.transform.TransformPoint(front)).Z;
    }
}
