using System.Numerics;

namespace Railwright.Game.Content;

/// <summary>
/// Where the roads and the tracks off the route run, from the definition and the laid route: the roads
/// across the level crossings (rising to rail level over the track), the roads beside the route, and the
/// dummy trains' straight sidings.
/// </summary>
public static class SideLines
{
    /// <summary>A crossing's road reaches this far either side of the track.</summary>
    public const float CrossingRoadHalfM = 70f;
    public const float RoadWidthM = 6f;

    /// <summary>The road surface over the ground away from the track, and where it ramps up to rail level.</summary>
    private const float RoadOverGroundM = 0.06f;
    private const float RampFromM = 9f;
    private const float RampToM = 3.5f;

    /// <summary>A siding runs on past each end of a dummy train's run, for the whole train.</summary>
    public const float SidingBeyondM = 80f;

    /// <summary>The road at a lateral offset from the track at a crossing, at the road's surface.</summary>
    public static Vector3 CrossingRoadPoint(RouteLayout route, CrossingSite site, float offsetM)
    {
        var frame = route.FrameAt(site.atM);
        var away = MathF.Abs(offsetM);
        var ramp = Math.Clamp((RampFromM - away) / (RampFromM - RampToM), 0f, 1f);
        var low = -RouteTerrain.GroundDrop + RoadOverGroundM;
        return frame.position + frame.right * offsetM + Vector3.UnitY * (low + (0.02f - low) * ramp);
    }

    /// <summary>The crossing road as a line of frames across the track, left to right.</summary>
    public static TrackFrame[] CrossingRoad(RouteLayout route, CrossingSite site)
    {
        float[] offsets = [-CrossingRoadHalfM, -RampFromM, -RampToM, RampToM, RampFromM, CrossingRoadHalfM];
        var points = Array.ConvertAll(offsets, o => CrossingRoadPoint(route, site, o));
        return Along(points);
    }

    /// <summary>A dummy train's siding: straight, beside the route, from before its run to beyond it, in its direction of travel.</summary>
    public static (Vector3 from, Vector3 to) Siding(RouteLayout route, DummyTrainRun run)
    {
        var way = MathF.Sign(run.toM - run.fromM);
        return (Beside(route, run.fromM - way * SidingBeyondM, run.side, run.offsetM), Beside(route, run.toM + way * SidingBeyondM, run.side, run.offsetM));
    }

    /// <summary>A point on the rails' level beside the route.</summary>
    public static Vector3 Beside(RouteLayout route, float atM, StationSide side, float offsetM)
    {
        var frame = route.FrameAt(atM);
        return frame.position + frame.right * (offsetM * SceneryObjects.Sign(side));
    }

    /// <summary>Frames through points, each facing the next (the last the one before it).</summary>
    public static TrackFrame[] Along(IReadOnlyList<Vector3> points)
    {
        var frames = new TrackFrame[points.Count];
        for (var i = 0; i < points.Count; i++)
        {
            var ahead = i + 1 < points.Count ? points[i + 1] - points[i] : points[i] - points[i - 1];
            frames[i] = TrackFrame.Along(points[i], ahead with { Y = 0f });
        }
        return frames;
    }

    /// <summary>The route stretches to keep flat: round crossings, where signal lines cross, and along junction spurs.</summary>
    public static IEnumerable<(float from, float to)> FlatStretches(LevelDefinition level) =>
        level.crossings.Select(c => (c.atM - 50f, c.atM + 50f))
            .Concat(level.signals.Select(s => (s.atM + s.crossingGapM - 40f, s.atM + s.crossingGapM + 40f)))
            .Concat(level.junctions.Select(j => (j.atM - 10f, j.atM + j.spurTrackLengthM + 10f)));
}
