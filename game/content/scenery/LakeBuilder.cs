namespace Railwright.Game.Content;

/// <summary>A lake or a coast beside the route: level water over the bed the land sinks into beyond the shore.</summary>
internal static class LakeBuilder
{
    public static void Add(LakeSite lake, RouteLayout route, SceneryChunks chunks)
    {
        var sign = SceneryObjects.Sign(lake.side);
        var water = WaterSurface.LowestRail(route, lake.fromM, lake.toM) - RouteTerrain.GroundDrop - LandFeatures.LakeWaterM;
        WaterSurface.Add(route, lake.fromM, lake.toM, sign * (lake.shoreM - 2f), sign * RouteTerrain.HalfWidth, water, chunks);
    }
}
