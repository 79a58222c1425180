using System.Numerics;
using Railwright.Game.World;

namespace Railwright.Game.Content;

/// <summary>The set pieces along the route: the bridges with their water, the tunnels, and the lakes' water.</summary>
internal static class SetPieces
{
    private const float BoreSpacingM = 10f;

    public static void Add(LevelDefinition level, RouteLayout route, RouteTerrain terrain, SceneryChunks chunks, SceneryChunks glow)
    {
        foreach (var bridge in level.bridges)
            BridgeBuilder.Add(bridge, route, terrain, chunks);
        foreach (var tunnel in level.tunnels)
            TunnelBuilder.Add(tunnel, route, terrain, chunks, glow);
        foreach (var lake in level.lakes)
            LakeBuilder.Add(lake, route, chunks);
    }

    /// <summary>The tunnels' insides, for the lights that change there.</summary>
    public static TunnelBores Bores(LevelDefinition level, RouteLayout route) =>
        level.tunnels.Length == 0
            ? TunnelBores.None
            : new TunnelBores(
                [.. level.tunnels.Select(t => Array.ConvertAll(route.Frames(t.fromM, t.toM, BoreSpacingM), f => f.position))],
                TunnelBuilder.HeadwallHalfM,
                [.. level.tunnels.Select(t => t.hillM + 1f)]);
}
