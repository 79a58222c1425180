using System.Numerics;

namespace Railwright.Game.Content;

/// <summary>
/// A town beside the route: cross streets running away from the line every block, blocks of the
/// villages' houses in rows between them (the front row out of the cameras' reach), and taller
/// buildings in the back rows. The level's <c>carRoads</c> give it a high street with traffic.
/// </summary>
internal static class TownBuilder
{
    /// <summary>How far from the track the blocks reach.</summary>
    public const float DepthM = 110f;
    public const float BlockM = 52f;
    private const float StreetFromM = 14f;
    private const float HouseSpacingM = 13f;
    private const float TowerFromM = 78f;

    private static readonly float[] Rows = [HouseBuilder.NearRow, HouseBuilder.NearRow + 12f, HouseBuilder.NearRow + 24f];

    private static readonly Color[] TowerWalls = [new(0.78f, 0.76f, 0.72f), new(0.66f, 0.6f, 0.56f), new(0.86f, 0.8f, 0.66f), new(0.6f, 0.66f, 0.72f)];

    /// <summary>Builds the town into the chunks; returns the box of each building.</summary>
    public static List<Bounds> Add(TownSite town, int index, RouteLayout route, RouteTerrain terrain, SceneryChunks chunks, WindowPanes windows, ScenerySettings scenery)
    {
        var random = new Random(scenery.seed * 131 + index * 17 + 3);
        var sign = SceneryObjects.Sign(town.side);
        var buildings = new List<Bounds>();
        for (var street = town.fromM + BlockM / 2f; street < town.toM; street += BlockM)
            AddStreet(terrain, street, sign, chunks);
        for (var block = town.fromM; block < town.toM - 10f; block += BlockM)
        {
            for (var along = block + BlockM / 2f + 8f; along < MathF.Min(block + BlockM * 1.5f - 8f, town.toM); along += HouseSpacingM)
            {
                foreach (var row in Rows)
                {
                    var jitter = (random.NextSingle() - 0.5f) * 2f;
                    var space = Upright(route, terrain, along + jitter, row * sign, town.side, random.NextSingle() * 0.1f - 0.05f);
                    buildings.Add(HouseBuilder.AddHouse(chunks, along, space, random, terrain.Look, windows));
                }
            }
        }
        for (var i = 0; i < town.towers; i++)
        {
            var along = town.fromM + (town.toM - town.fromM) * (i + 0.5f) / town.towers;
            var away = TowerFromM + random.NextSingle() * (DepthM - TowerFromM - 12f);
            buildings.Add(AddTower(chunks, windows, along, Upright(route, terrain, along, away * sign, town.side, 0f), random));
        }
        return buildings;
    }

    // A cross street from near the track out through the town, a little over the ground and over the high street.
    private static void AddStreet(RouteTerrain terrain, float at, float sign, SceneryChunks chunks)
    {
        var points = new Vector3[8];
        for (var i = 0; i < points.Length; i++)
        {
            var offset = (StreetFromM + (DepthM - StreetFromM) * i / (points.Length - 1)) * sign;
            points[i] = terrain.PointAt(at, offset) + new Vector3(0f, 0.09f, 0f);
        }
        SideScenery.AddRoad(SideLines.Along(points), at, chunks);
    }

    private static Matrix4x4 Upright(RouteLayout route, RouteTerrain terrain, float along, float offset, StationSide side, float turn) =>
        Matrix4x4.CreateRotationY(turn) * SceneryObjects.UprightSpace(route.FrameAt(along), side, terrain.PointAt(along, offset));

    // A block of flats: a tall box, bands of windows on its faces, a flat roof with a plant room.
    private static Bounds AddTower(SceneryChunks chunks, WindowPanes windows, float distance, Matrix4x4 space, Random random)
    {
        var width = 11f + random.NextSingle() * 6f;
        var depth = 10f + random.NextSingle() * 4f;
        var height = 16f + random.NextSingle() * 18f;
        var wall = TowerWalls[random.Next(TowerWalls.Length)];
        chunks.AddBox(distance, new Vector3(0f, (height - 1f) / 2f, 0f), new Vector3(depth, height + 1f, width), wall, space);
        for (var floor = 2.2f; floor < height - 1.5f; floor += 3f)
        {
            windows.chunks.AddBox(distance, new Vector3(-depth / 2f - 0.04f, floor, 0f), new Vector3(0.1f, 1.1f, width - 1.6f), windows.color, space);
            windows.chunks.AddBox(distance, new Vector3(0f, floor, -width / 2f - 0.04f), new Vector3(depth - 1.6f, 1.1f, 0.1f), windows.color, space);
            windows.chunks.AddBox(distance, new Vector3(0f, floor, width / 2f + 0.04f), new Vector3(depth - 1.6f, 1.1f, 0.1f), windows.color, space);
        }
        chunks.AddBox(distance, new Vector3(0f, height + 0.15f, 0f), new Vector3(depth + 0.3f, 0.3f, width + 0.3f), SceneryPalette.Post, space);
        chunks.AddBox(distance, new Vector3(depth / 5f, height + 1.2f, 0f), new Vector3(depth / 3f, 1.8f, width / 3f), wall, space);
        return Bounds.MinMax(new Vector3(-depth / 2f - 0.2f, -1f, -width / 2f - 0.2f), new Vector3(depth / 2f + 0.2f, height + 2.1f, width / 2f + 0.2f)).Transformed(space);
    }
}
