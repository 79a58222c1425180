using System.Numerics;

namespace Railwright.Game.Content;

/// <summary>
/// Scatters pines and round trees along the route from the level's seed: most near the line, fewer
/// far out, never on the track bed, the platforms or the villages.
/// </summary>
public static class TreePlanter
{
    /// <summary>The widest a crown grows: the round tree's at the largest scale.</summary>
    public const float MaxCrownRadius = 2.1f * MaxScale;

    /// <summary>The tallest a tree stands above its foot: a pine at the largest scale.</summary>
    public const float MaxHeight = (PineTrunkTop + PineCrownHeight) * MaxScale;

    /// <summary>The nearest a tree's foot comes to the track's centre line: no crown reaches into the cameras' reach.</summary>
    public const float Clearance = CameraRig.ReachM + MaxCrownRadius;

    /// <summary>The nearest a tree's foot comes to a road or another track.</summary>
    private const float LineClearance = 8f;
    private const float MinScale = 0.75f;
    private const float MaxScale = 1.35f;
    private const float Reach = 160f;
    private const float VillageReach = HouseBuilder.FarRow + 13f;
    private const float VillageMargin = 20f;
    private const float GroveShare = 0.6f;
    private const float GroveSpread = 9f;

    private static readonly MeshData PineTrunk = MeshBuilder.Cylinder(0.22f, 1.6f, 5, SceneryPalette.Trunk);
    private const float PineTrunkTop = 1.2f;
    private const float PineCrownHeight = 5.5f;
    private static readonly MeshData PineCrown = MeshBuilder.FlatShaded(MeshBuilder.Cone(1.8f, PineCrownHeight, 7, Color.white));
    private static readonly MeshData RoundTrunk = MeshBuilder.Cylinder(0.26f, 2.4f, 5, SceneryPalette.Trunk);
    private static readonly MeshData RoundCrown = MeshBuilder.FlatShaded(MeshBuilder.Sphere(2.1f, 7, 5, Color.white));

    /// <summary>Plants the trees into the chunks and returns their feet, clear of the route and of the <paramref name="keepClear"/> lines (roads, other tracks).</summary>
    internal static List<Vector3> Plant(RouteLayout route, RouteTerrain terrain, IReadOnlyList<StationSite> stations, ScenerySettings scenery, SceneryChunks chunks, IReadOnlyList<Vector3[]> keepClear)
    {
        var random = new Random(scenery.seed);
        var count = (int)MathF.Round(scenery.treesPerKm * route.length / 1000f);
        var feet = new List<Vector3>(count);
        var last = (distance: 0f, offset: 0f);
        for (var tries = 0; feet.Count < count && tries < count * 4; tries++)
        {
            var (distance, offset) = random.NextSingle() < GroveShare && feet.Count > 0 ? Beside(last, random) : Anywhere(route, random);
            var away = MathF.Abs(offset);
            var foot = terrain.PointAt(distance, offset);
            var scale = MinScale + random.NextSingle() * (MaxScale - MinScale);
            var tint = Color.white * (0.85f + random.NextSingle() * 0.3f);
            var pine = random.NextSingle() < 0.45f;
            if (InVillage(stations, distance, away) || !terrain.Features.IsOpen(distance, offset) || !ClearOfTrack(route, foot, distance, away) || !ClearOfLines(keepClear, foot))
                continue;
            AddTree(chunks, distance, foot, scale, tint * (pine ? terrain.Look.Pine : terrain.Look.Leaves), pine);
            feet.Add(foot);
            last = (distance, offset);
        }
        return feet;
    }

    private static (float distance, float offset) Anywhere(RouteLayout route, Random random)
    {
        var away = Clearance + (Reach - Clearance) * MathF.Pow(random.NextSingle(), 1.6f);
        return (random.NextSingle() * route.length, random.NextSingle() < 0.5f ? -away : away);
    }

    // Most trees stand in groves: near the last one planted, on the same side.
    private static (float distance, float offset) Beside((float distance, float offset) last, Random random)
    {
        var offset = last.offset + (random.NextSingle() - 0.5f) * 2f * GroveSpread;
        return (last.distance + (random.NextSingle() - 0.5f) * 2f * GroveSpread, MathF.Sign(last.offset) * MathF.Max(Clearance, MathF.Abs(offset)));
    }

    private static bool InVillage(IReadOnlyList<StationSite> stations, float distance, float away) =>
        away < VillageReach && stations.Any(s => distance > s.fromM - VillageMargin && distance < s.toM + VillageMargin);

    // Where the route bends back near itself another stretch may pass closer than the frame the tree was placed from.
    private static bool ClearOfTrack(RouteLayout route, Vector3 foot, float distance, float away)
    {
        var span = away * 2f;
        for (var d = MathF.Max(0f, distance - span); d <= MathF.Min(route.length, distance + span); d += 2f)
        {
            var track = route.FrameAt(d).position;
            if (new Vector2(track.X - foot.X, track.Z - foot.Z).Length() < Clearance - 1f)
                return false;
        }
        return true;
    }

    private static bool ClearOfLines(IReadOnlyList<Vector3[]> lines, Vector3 foot)
    {
        var at = new Vector2(foot.X, foot.Z);
        foreach (var line in lines)
        {
            for (var i = 1; i < line.Length; i++)
            {
                var a = new Vector2(line[i - 1].X, line[i - 1].Z);
                var b = new Vector2(line[i].X, line[i].Z);
                var t = Math.Clamp(Vector2.Dot(at - a, b - a) / MathF.Max(Vector2.DistanceSquared(a, b), 1e-6f), 0f, 1f);
                if (Vector2.Distance(at, a + (b - a) * t) < LineClearance)
                    return false;
            }
        }
        return true;
    }

    // Sunk a little so the trunk stands in sloping ground.
    private static void AddTree(SceneryChunks chunks, float distance, Vector3 foot, float scale, Color tint, bool pine)
    {
        var placement = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(foot - new Vector3(0f, 0.3f, 0f));
        var trunkTop = pine ? PineTrunkTop : 2f;
        chunks.Add(distance, pine ? PineTrunk : RoundTrunk, placement);
        var crown = pine ? Matrix4x4.Identity : Matrix4x4.CreateTranslation(0f, 1.6f, 0f);
        chunks.Add(distance, pine ? PineCrown : RoundCrown, crown * Matrix4x4.CreateTranslation(0f, trunkTop, 0f) * placement, tint);
    }
}
