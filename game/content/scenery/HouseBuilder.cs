using System.Numerics;

namespace Railwright.Game.Content;

/// <summary>The houses of a station's village: in two rows behind the platform, facing the track.</summary>
internal static class HouseBuilder
{
    /// <summary>The back row; the front row stands far enough out that no house reaches into the cameras' reach.</summary>
    public const float FarRow = NearRow + 15f;
    public const float NearRow = CameraRig.ReachM + 5f;

    private static readonly float[] Rows = [NearRow, FarRow];
    private const float SlotSpacing = 15f;

    private static readonly MeshData Roof = MeshBuilder.FlatShaded(MeshBuilder.Cone(1f, 1f, 4));

    /// <summary>Builds the village's houses into the chunks and returns the box each one fills, its roof and chimney too.</summary>
    public static List<Bounds> Add(StationSite site, int count, RouteLayout route, RouteTerrain terrain, SceneryChunks chunks, WindowPanes windows, Random random)
    {
        var slots = Slots(site);
        random.Shuffle(slots);
        var houses = new List<Bounds>(count);
        foreach (var (row, along) in slots.Take(count))
        {
            var distance = StationBuilder.DistanceOf(site, along);
            var foot = terrain.PointAt(distance, row * SceneryObjects.Sign(site.side));
            var turn = Matrix4x4.CreateRotationY((random.NextSingle() - 0.5f) * 0.3f);
            houses.Add(AddHouse(chunks, distance, turn * SceneryObjects.UprightSpace(route.FrameAt(distance), site.side, foot), random, terrain.Look, windows));
        }
        return houses;
    }

    private static (float row, float along)[] Slots(StationSite site)
    {
        var slots = new List<(float, float)>();
        // A 60 m station gives -30, -15, 0, 15 and 30 in each row: ten slots.
        foreach (var row in Rows)
            for (var along = -site.lengthM / 2f; along <= site.lengthM / 2f; along += SlotSpacing)
                slots.Add((row, along));
        return [.. slots];
    }

    // In the house's space the front faces the track (−X); the walls reach a metre below the ground for uneven land.
    public static Bounds AddHouse(SceneryChunks chunks, float distance, Matrix4x4 space, Random random, SeasonLook look, WindowPanes windows)
    {
        var depth = 5f + random.NextSingle() * 2f;
        var width = 6f + random.NextSingle() * 3f;
        var height = 3.2f + random.NextSingle() * 1.6f;
        var wall = SceneryPalette.Walls[random.Next(SceneryPalette.Walls.Length)];
        var front = -depth / 2f - 0.04f;
        chunks.AddBox(distance, new Vector3(0f, (height - 1f) / 2f, 0f), new Vector3(depth, height + 1f, width), wall, space);
        chunks.AddBox(distance, new Vector3(front, 1f, 0f), new Vector3(0.1f, 2f, 1f), SceneryPalette.Door, space);
        foreach (var z in new[] { -width / 3.2f, width / 3.2f })
            windows.chunks.AddBox(distance, new Vector3(front, height * 0.62f, z), new Vector3(0.1f, 0.9f, 1.1f), windows.color, space);
        var roofHeight = 1.6f + random.NextSingle() * 1.2f;
        var spread = Matrix4x4.CreateRotationY(MathF.PI / 4f) * Matrix4x4.CreateScale((depth / 2f + 0.35f) * MathF.Sqrt(2f), roofHeight, (width / 2f + 0.35f) * MathF.Sqrt(2f));
        var roof = look.Roofs[random.Next(look.Roofs.Length)];
        chunks.Add(distance, Roof, spread * Matrix4x4.CreateTranslation(0f, height, 0f) * space, roof);
        chunks.AddBox(distance, new Vector3(depth / 4f, height + roofHeight * 0.6f, width / 4f), new Vector3(0.5f, 1.4f, 0.5f), roof, space);
        var eaves = new Vector3(depth / 2f + 0.35f, 0f, width / 2f + 0.35f);
        return Bounds.MinMax(new Vector3(-eaves.X, -1f, -eaves.Z), new Vector3(eaves.X, height + roofHeight + 0.7f, eaves.Z)).Transformed(space);
    }
}
