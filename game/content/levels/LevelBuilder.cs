using System.Numerics;
using Railwright.Platform;

namespace Railwright.Game.Content;

/// <summary>
/// Builds a level's world from its definition: the route on a track graph, the track, the land,
/// trees, stations and villages along it, the sky, and a camera looking down the line from behind
/// the start. The scenery is merged per stretch of route, so the whole level is a few dozen meshes.
/// </summary>
public static class LevelBuilder
{
    /// <summary>How far the land runs on past each end of the route.</summary>
    public const float LandBeyondEnds = 400f;

    public static LevelScene Build(LevelDefinition level)
    {
        var route = new RouteLayout(level.route);
        var stations = Stations(level);
        var material = new Material(Color.white) { name = "scenery" };
        var root = new GameObject("Scenery").transform;
        var chunks = new SceneryChunks(-LandBeyondEnds, route.length + LandBeyondEnds);
        var terrain = new RouteTerrain(route, level.scenery, stations.Select(s => (s.fromM, s.toM)));

        terrain.AddStrips(chunks, route.length + LandBeyondEnds);
        terrain.AddPlain(root, material);
        TrackDressing.Add(route, chunks);
        var platforms = stations.Select(s => StationBuilder.Add(s, route, chunks, root, material)).ToArray();
        var village = new Random(level.scenery.seed * 31 + 5);
        foreach (var site in stations)
            HouseBuilder.Add(site, level.scenery.buildingsPerStation, route, terrain, chunks, village);
        var trees = TreePlanter.Plant(route, terrain, stations, level.scenery, chunks);
        chunks.Build(root, material);

        var camera = AddCamera(route);
        var (sky, sun) = LevelSky.Add(level.sky, camera);
        return new LevelScene(level, route, stations, platforms, trees, camera, sky, sun);
    }

    private static StationSite[] Stations(LevelDefinition level) =>
        [StationSite.Start(level.start), .. level.stops.Select(StationSite.Stop)];

    // Behind the buffers and a little to the left, over the roof of a train standing at the start.
    private static Camera AddCamera(RouteLayout route)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = 55f;
        camera.farClipPlane = 2000f;
        var behind = route.FrameAt(-24f);
        go.transform.position = behind.position + behind.up * 5.5f - behind.right * 3f;
        go.transform.LookAt(route.FrameAt(90f).position + Vector3.UnitY * 1.5f);
        return camera;
    }
}
