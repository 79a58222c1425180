namespace Railwright.Game.Content;

/// <summary>
/// How the level's set pieces shape the land beside the route: river and valley cuts under the
/// bridges, hills over the tunnels with a cutting at each portal, lake beds beside the line, and the
/// stretches (water, towns) where no tree grows. Heights are metres relative to the land's usual level.
/// </summary>
internal sealed class LandFeatures(LevelDefinition level)
{
    /// <summary>How far below the land a lake's bed lies, and its water.</summary>
    public const float LakeBedM = 4f;
    public const float LakeWaterM = 1f;

    /// <summary>How far a river's water stands above the valley floor.</summary>
    public const float RiverWaterM = 2.2f;

    /// <summary>A tunnel's hill runs down to the land over this far past each portal.</summary>
    public const float HillRampM = 70f;

    /// <summary>The cutting's floor reaches this far either side of the track, its walls the hill's height further out.</summary>
    public const float CuttingFloorM = 4.5f;
    public const float CuttingTopM = 7f;

    private const float BankMaxM = 25f;
    private const float LakeFadeM = 60f;
    private const float ShoreSlopeM = 8f;
    private const float HillSpreadFromM = 50f;
    private const float HillSpreadM = 220f;

    /// <summary>How far a town's blocks reach out from its side of the track.</summary>
    public const float TownDepthM = TownBuilder.DepthM;

    private readonly BridgeSite[] bridges = level.bridges;
    private readonly TunnelSite[] tunnels = level.tunnels;
    private readonly LakeSite[] lakes = level.lakes;
    private readonly TownSite[] towns = level.towns;

    /// <summary>The deepest the land is cut anywhere, so the plain under it can sink below.</summary>
    public float deepestM => MathF.Max(lakes.Length > 0 ? LakeBedM : 0f, bridges.Length > 0 ? bridges.Max(b => b.depthM) : 0f);

    /// <summary>The land's rise (negative: a cut) at a distance along the route and an offset to its right.</summary>
    public float Shape(float distance, float offset)
    {
        var shape = 0f;
        foreach (var bridge in bridges)
            shape -= bridge.depthM * BridgeCut(bridge, distance);
        foreach (var lake in lakes)
            shape -= LakeBedM * LakeShare(lake, distance, offset);
        foreach (var tunnel in tunnels)
            shape += tunnel.hillM * HillShare(tunnel, distance, offset);
        return shape;
    }

    /// <summary>How much of the usual hills stands here: none out in a lake.</summary>
    public float HillsShare(float distance, float offset)
    {
        var share = 1f;
        foreach (var lake in lakes)
            share *= 1f - LakeShare(lake, distance, offset);
        return share;
    }

    /// <summary>Whether a tree may stand here: not in water, a valley under a bridge or a town.</summary>
    public bool IsOpen(float distance, float offset)
    {
        foreach (var bridge in bridges)
        {
            if (distance > bridge.fromM - 15f && distance < bridge.toM + 15f)
                return false;
        }
        foreach (var lake in lakes)
        {
            if (LakeShare(lake, distance, offset) > 0f || (Beside(lake.side, offset) > lake.shoreM - 6f && distance > lake.fromM - 20f && distance < lake.toM + 20f))
                return false;
        }
        foreach (var town in towns)
        {
            if (distance > town.fromM - 10f && distance < town.toM + 10f && Beside(town.side, offset) > 0f && Beside(town.side, offset) < TownDepthM + 10f)
                return false;
        }
        return true;
    }

    /// <summary>The route stretches to keep free of the usual hills: the towns.</summary>
    public IEnumerable<(float from, float to)> FlatStretches() => towns.Select(t => (t.fromM, t.toM));

    /// <summary>0 at a bridge's ends, 1 over most of its span, the banks sloping between.</summary>
    public static float BridgeCut(BridgeSite bridge, float distance)
    {
        var bank = MathF.Min(BankMaxM, (bridge.toM - bridge.fromM) / 3f);
        return RouteTerrain.Smooth((distance - bridge.fromM) / bank) * RouteTerrain.Smooth((bridge.toM - distance) / bank);
    }

    private static float LakeShare(LakeSite lake, float distance, float offset)
    {
        var along = RouteTerrain.Smooth((distance - lake.fromM) / LakeFadeM) * RouteTerrain.Smooth((lake.toM - distance) / LakeFadeM);
        return along * RouteTerrain.Smooth((Beside(lake.side, offset) - lake.shoreM) / ShoreSlopeM);
    }

    // Full height over the tunnel, running down past the portals, kept off the track by the cutting.
    private static float HillShare(TunnelSite tunnel, float distance, float offset)
    {
        var outside = MathF.Max(tunnel.fromM - distance, distance - tunnel.toM);
        var along = 1f - RouteTerrain.Smooth(outside / HillRampM);
        var away = MathF.Abs(offset);
        var cutting = RouteTerrain.Smooth((away - CuttingFloorM) / (CuttingTopM - CuttingFloorM));
        var spread = 1f - RouteTerrain.Smooth((away - HillSpreadFromM) / HillSpreadM);
        return along * cutting * spread;
    }

    private static float Beside(StationSide side, float offset) => offset * SceneryObjects.Sign(side);
}
