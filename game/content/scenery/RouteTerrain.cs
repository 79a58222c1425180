using System.Numerics;

namespace Railwright.Game.Content;

/// <summary>
/// The land beside the route: a strip of ground following the track, flat near it and round the
/// stations, rising into hills further out. Heights are a function of the world position, so the
/// strips of neighbouring stretches meet without seams.
/// </summary>
internal sealed class RouteTerrain
{
    /// <summary>How far below the rail tops the ground lies.</summary>
    public const float GroundDrop = 0.72f;
    public const float HalfWidth = 650f;
    private const float RowSpacing = 10f;
    private const float FlatHalfWidth = 14f;
    private const float HillRise = 80f;
    private const float StationFade = 90f;
    private const float FarHillsFrom = 150f;
    private const float FarHillsRise = 350f;
    private const float FarHillsScale = 2.5f;
    private const float EdgeFall = 150f;
    private const float BaseMargin = 1500f;
    private const float BaseSink = 0.4f;

    // Lateral offsets of the columns: close together by the track, wide apart far out.
    private static readonly float[] Columns = [0f, 3f, 4.5f, 7f, 10f, 14f, 20f, 28f, 38f, 52f, 70f, 95f, 130f, 180f, 250f, 350f, 480f, HalfWidth];

    private readonly RouteLayout route;
    private readonly float hillsM;
    private readonly (float from, float to)[] flats;
    private readonly Vector4 phases;
    private readonly LandFeatures features;
    private readonly SeasonLook look;

    public RouteTerrain(RouteLayout route, ScenerySettings scenery, IEnumerable<(float from, float to)> flatStretches, LandFeatures features)
    {
        this.route = route;
        this.features = features;
        look = SeasonLook.Of(scenery.season);
        hillsM = scenery.hillsM;
        flats = [.. flatStretches, .. features.FlatStretches()];
        var random = new Random(scenery.seed * 7919 + 17);
        phases = new Vector4(random.NextSingle(), random.NextSingle(), random.NextSingle(), random.NextSingle()) * 100f;
    }

    /// <summary>The point on the ground at an offset to the right of the track (negative: left).</summary>
    public Vector3 PointAt(float distance, float offset)
    {
        var frame = route.FrameAt(distance);
        var flat = frame.position + frame.right * offset;
        var hills = Hill(flat.X, flat.Z) * Rise(distance, offset) * features.HillsShare(distance, offset);
        return flat with { Y = frame.position.Y - GroundDrop + hills + features.Shape(distance, offset) };
    }

    /// <summary>The set pieces that shape this land.</summary>
    public LandFeatures Features => features;

    public SeasonLook Look => look;

    /// <summary>Adds one ground strip per stretch of the chunks.</summary>
    public void AddStrips(SceneryChunks chunks, float to)
    {
        for (var i = 0; i < chunks.count; i++)
        {
            var start = chunks.StartOf(i);
            var end = MathF.Min(start + SceneryChunks.ChunkLength, to);
            if (end > start)
                chunks.Add(start, MeshBuilder.FlatShaded(Strip(start, end)), Matrix4x4.Identity);
        }
    }

    /// <summary>
    /// A flat plain under the strips, reaching past them on every side, so the land has no edge to
    /// see from a hill and nothing shows through where strips leave gaps inside curves.
    /// </summary>
    public void AddPlain(Transform parent, Material material)
    {
        var points = route.Frames(0f, route.length, 50f).Select(f => f.position).ToArray();
        var min = points.Aggregate(Vector3.Min);
        var max = points.Aggregate(Vector3.Max);
        var size = max - min + new Vector3(BaseMargin * 2f);
        var plain = MeshBuilder.FlatShaded(MeshBuilder.PlaneGrid(size.X, size.Z, 24, 24, color: look.HillGrass));
        var go = SceneryObjects.Place("Plain", plain.ToMesh("plain"), material, parent);
        // Under the deepest cut too, or it would show over a river or a lake bed.
        go.transform.position = new Vector3((min.X + max.X) / 2f, min.Y - GroundDrop - BaseSink - features.deepestM, (min.Z + max.Z) / 2f);
    }

    private MeshData Strip(float from, float to)
    {
        var rows = Math.Max(1, (int)MathF.Ceiling((to - from) / RowSpacing));
        var columns = Columns.Length * 2 - 1;
        var vertices = new Vector3[(rows + 1) * columns];
        var colors = new Color32[vertices.Length];
        for (var r = 0; r <= rows; r++)
        {
            var distance = from + (to - from) * r / rows;
            var reach = InnerReach(distance);
            for (var c = 0; c < columns; c++)
            {
                var offset = ColumnOffset(c);
                offset = Math.Clamp(offset, -reach.left, reach.right);
                var point = PointAt(distance, offset);
                vertices[r * columns + c] = point;
                colors[r * columns + c] = GroundColor(point, distance, offset);
            }
        }
        return new MeshData(vertices, new Vector3[vertices.Length], new Vector2[vertices.Length], colors, Grid.Triangles(rows, columns));
    }

    private static float ColumnOffset(int column)
    {
        var middle = Columns.Length - 1;
        return column < middle ? -Columns[middle - column] : Columns[column - middle];
    }

    // Inside a curve the strip stops short of the curve's centre, so its rows never cross.
    private (float left, float right) InnerReach(float distance)
    {
        var before = route.FrameAt(distance - 5f).tangent;
        var after = route.FrameAt(distance + 5f).tangent;
        var turn = TrackFrame.HeadingOf(after) - TrackFrame.HeadingOf(before);
        turn = (turn + 540f) % 360f - 180f;
        var curvature = MathF.Abs(turn) * Mathf.Deg2Rad / 10f;
        var reach = curvature > 1e-6f ? MathF.Min(HalfWidth, 0.7f / curvature) : HalfWidth;
        return turn > 0f ? (HalfWidth, reach) : (reach, HalfWidth);
    }

    // Rises from the flat bed by the track, and stays flat round the stations.
    private float Rise(float distance, float offset)
    {
        var far = (1f + FarHillsScale * Smooth((MathF.Abs(offset) - FarHillsFrom) / FarHillsRise)) * (1f - Smooth((MathF.Abs(offset) - HalfWidth + EdgeFall) / EdgeFall));
        var away = Smooth((MathF.Abs(offset) - FlatHalfWidth) / HillRise) * far;
        foreach (var (from, to) in flats)
        {
            var outside = MathF.Max(from - distance, distance - to);
            away *= Smooth(outside / StationFade);
        }
        return away * hillsM;
    }

    private float Hill(float x, float z)
    {
        var broad = MathF.Sin(x * 0.011f + phases.X) * MathF.Cos(z * 0.013f + phases.Y);
        var fine = MathF.Sin((x + z) * 0.031f + phases.Z) * MathF.Cos((x - z) * 0.027f + phases.W);
        return 0.5f + 0.35f * broad + 0.15f * fine;
    }

    private Color32 GroundColor(Vector3 point, float distance, float offset)
    {
        var height = hillsM > 0f ? Math.Clamp((point.Y - route.FrameAt(distance).position.Y + GroundDrop) / (hillsM * 2f), 0f, 1f) : 0f;
        var speckle = Speckle(point.X, point.Z);
        var meadow = Color.Lerp(look.Meadow, look.Grass, speckle);
        var ground = Color.Lerp(meadow, look.HillGrass, height);
        var underTrack = MathF.Abs(offset) < 3.5f && distance >= 0f && distance <= route.length;
        // Land cut below its usual level is a bank or a bed: bare earth, not grass.
        var cut = features.Shape(distance, offset) < -0.6f;
        return (cut ? Color.Lerp(look.Bank, look.Grass, speckle * 0.3f) : underTrack ? look.TrackGround : ground).ToColor32();
    }

    // A patchwork of lighter and darker grass, fixed to the ground so neighbouring strips agree.
    private static float Speckle(float x, float z)
    {
        var hash = unchecked((uint)(MathF.Round(x) * 73856093f) ^ (uint)(MathF.Round(z) * 19349663f));
        hash = unchecked((hash ^ (hash >> 13)) * 1274126177u);
        return (hash & 0xffff) / 65535f;
    }

    internal static float Smooth(float t)
    {
        var x = Math.Clamp(t, 0f, 1f);
        return x * x * (3f - 2f * x);
    }
}
