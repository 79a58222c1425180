using System.Numerics;

namespace Railwright.Game.Content;

/// <summary>
/// Draws what runs off the route into the scenery chunks: junction spurs with their buffers, signal
/// lines with their sidings, dummy trains' sidings, and the roads; and gives the lines that trees must
/// keep clear of.
/// </summary>
internal static class SideScenery
{
    private const float RoadSpacingM = 10f;

    private static readonly Vector2[] RoadProfile = [new(-SideLines.RoadWidthM / 2f, -0.12f), new(-SideLines.RoadWidthM / 2f, 0f), new(SideLines.RoadWidthM / 2f, 0f), new(SideLines.RoadWidthM / 2f, -0.12f)];

    public static List<Vector3[]> Add(LevelDefinition level, RouteLayout route, IReadOnlyList<SignalLine> signalLines, RouteTerrain terrain, SceneryChunks chunks)
    {
        var lines = new List<Vector3[]>();
        foreach (var laid in route.junctions)
        {
            var atM = laid.site.atM;
            lines.Add(AddBranch(laid.SpurFrameAt, laid.spurLength, d => atM + d, chunks));
        }
        foreach (var line in signalLines)
        {
            TrackDressing.AddLine(line.FrameAt, line.length, _ => line.routeCrossM, chunks);
            lines.Add([line.PointAt(0f), line.PointAt(line.length)]);
            if (line.junction is not null)
                lines.Add(AddBranch(line.SidingFrameAt, line.sidingLength, _ => line.routeCrossM, chunks));
        }
        foreach (var run in level.dummyTrains)
        {
            var (from, to) = SideLines.Siding(route, run);
            var length = Vector3.Distance(from, to);
            TrackFrame FrameAt(float d) => TrackFrame.Along(Vector3.Lerp(from, to, d / length), to - from);
            TrackDressing.AddLine(FrameAt, length, d => MathF.Min(run.fromM, run.toM) + d, chunks);
            lines.Add([from, to]);
        }
        foreach (var crossing in level.crossings)
            lines.Add(AddRoad(SideLines.CrossingRoad(route, crossing), crossing.atM, chunks));
        foreach (var road in level.carRoads)
            lines.Add(AddRoad(SideLines.Along(CarRoadPoints(route, terrain, road)), road.fromM, chunks));
        return lines;
    }

    /// <summary>The road beside the route, every 10 m, on the ground.</summary>
    public static Vector3[] CarRoadPoints(RouteLayout route, RouteTerrain terrain, CarRoad road)
    {
        var offset = road.offsetM * SceneryObjects.Sign(road.side);
        var count = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(road.toM - road.fromM) / RoadSpacingM) + 1);
        var points = new Vector3[count];
        for (var i = 0; i < count; i++)
            points[i] = terrain.PointAt(road.fromM + (road.toM - road.fromM) * i / (count - 1), offset) + new Vector3(0f, 0.06f, 0f);
        return points;
    }

    /// <summary>A line off a junction ending at a buffer; gives its points for the trees to keep clear of.</summary>
    private static Vector3[] AddBranch(Func<float, TrackFrame> frameAt, float length, Func<float, float> chunkAt, SceneryChunks chunks)
    {
        TrackDressing.AddLine(frameAt, length, chunkAt, chunks);
        TrackDressing.AddBuffer(frameAt(length), chunkAt(length), chunks);
        return Positions(TrackDressing.Frames(frameAt, 0f, length));
    }

    /// <summary>A road through frames, into the chunk of <paramref name="chunkAt"/>; gives its points.</summary>
    public static Vector3[] AddRoad(TrackFrame[] frames, float chunkAt, SceneryChunks chunks)
    {
        var path = Positions(frames);
        chunks.Add(chunkAt, MeshBuilder.Extrude(RoadProfile, path, Vector3.UnitY, closedProfile: false, PropModels.Road), Matrix4x4.Identity);
        return path;
    }

    private static Vector3[] Positions(TrackFrame[] frames) => Array.ConvertAll(frames, f => f.position);
}
