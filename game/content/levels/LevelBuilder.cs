using System.Numerics;

namespace Railwright.Game.Content;

/// <summary>
/// Builds a level's world from its definition: the route on a track graph, the track, the land,
/// trees, stations and villages along it, and the sky, which follows whichever camera is live (the
/// trains carry the cameras), with the spurs, signal lines, sidings and roads off the route. The scenery is
/// merged per stretch of route, so the whole level is a few dozen meshes.
/// </summary>
public static class LevelBuilder
{
    /// <summary>How far the land runs on past each end of the route.</summary>
    public const float LandBeyondEnds = 400f;

    public static LevelScene Build(LevelDefinition level)
    {
        var route = new RouteLayout(level.route, level.junctions);
        var stations = Stations(level);
        var material = new Material(Color.white) { name = "scenery" };
        var root = new GameObject("Scenery").transform;
        var chunks = new SceneryChunks(-LandBeyondEnds, route.length + LandBeyondEnds);
        // The lamps and lit windows are a few thousand corners in all: one set for the level.
        var glow = new SceneryChunks(-LandBeyondEnds, route.length + LandBeyondEnds, route.length + LandBeyondEnds * 2f);
        var features = new LandFeatures(level);
        var terrain = new RouteTerrain(route, level.scenery, stations.Select(s => (s.fromM, s.toM)).Concat(SideLines.FlatStretches(level)), features);
        var signalLines = level.signals.Select((s, i) => new SignalLine(route, s, i)).ToArray();
        var mood = LevelMoods.Of(level.sky);
        var lampsLit = LevelMoods.LampsLit(mood);

        terrain.AddStrips(chunks, route.length + LandBeyondEnds);
        terrain.AddPlain(root, material);
        TrackDressing.Add(route, chunks);
        SetPieces.Add(level, route, terrain, chunks, glow);
        var keepClear = SideScenery.Add(level, route, signalLines, terrain, chunks);
        var platforms = stations.Select(s => StationBuilder.Add(s, route, chunks, lampsLit ? glow : chunks, root, material)).ToArray();
        var village = new Random(level.scenery.seed * 31 + 5);
        var windows = WindowPanes.For(lampsLit, chunks, glow);
        var houses = stations.SelectMany(site => HouseBuilder.Add(site, level.scenery.buildingsPerStation, route, terrain, chunks, windows, village)).ToList();
        for (var i = 0; i < level.towns.Length; i++)
            houses.AddRange(TownBuilder.Add(level.towns[i], i, route, terrain, chunks, windows, level.scenery));
        var trees = TreePlanter.Plant(route, terrain, stations, level.scenery, chunks, keepClear);
        chunks.Build(root, material);
        glow.Build(root, GlowMaterials.Lamp, "Lamps");

        var (sky, sun) = LevelSky.Add(level.sky);
        var lights = LevelSky.Light(sky, sun, mood, SetPieces.Bores(level, route));
        return new LevelScene(level, route, stations, platforms, trees, sky, sun, material, signalLines)
        {
            terrain = terrain,
            houses = houses,
            mood = mood,
            lights = lights,
            lampMaterial = lampsLit ? GlowMaterials.Lamp : material,
        };
    }

    private static StationSite[] Stations(LevelDefinition level) =>
        [StationSite.Start(level.start), .. level.stops.Select(StationSite.Stop)];
}
