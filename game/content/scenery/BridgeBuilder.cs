using System.Numerics;

namespace Railwright.Game.Content;

/// <summary>
/// A bridge over the land cut away under it: a deck under the track with a low parapet each side,
/// piers standing on the valley floor at an even spacing, an abutment at each end, and the river's
/// water in the cut. The track itself is the route's, so the line stays one continuous track.
/// </summary>
internal static class BridgeBuilder
{
    public static readonly Color Stone = new(0.63f, 0.6f, 0.55f);
    public static readonly Color Coping = new(0.74f, 0.72f, 0.67f);

    /// <summary>The piers stand about this far apart.</summary>
    public const float PierSpacingM = 24f;
    public const float DeckHalfWidthM = 2.9f;
    private const float DeckTop = -0.78f;
    private const float DeckBottom = -1.9f;
    private const float ParapetTop = 0.35f;
    private const float ParapetWidth = 0.3f;

    private static readonly Vector2[] Deck = Box(-DeckHalfWidthM, DeckBottom, DeckHalfWidthM, DeckTop);
    private static readonly Vector2[] LeftParapet = Box(-DeckHalfWidthM, DeckTop - 0.02f, -DeckHalfWidthM + ParapetWidth, ParapetTop);
    private static readonly Vector2[] RightParapet = Box(DeckHalfWidthM - ParapetWidth, DeckTop - 0.02f, DeckHalfWidthM, ParapetTop);

    public static void Add(BridgeSite bridge, RouteLayout route, RouteTerrain terrain, SceneryChunks chunks)
    {
        var path = Array.ConvertAll(TrackDressing.Frames(route.FrameAt, bridge.fromM - 2f, bridge.toM + 2f), f => f.position);
        foreach (var profile in (Vector2[][])[Deck, LeftParapet, RightParapet])
            chunks.Add(bridge.fromM, MeshBuilder.FlatShaded(MeshBuilder.Extrude(profile, path, Vector3.UnitY, closedProfile: true, profile == Deck ? Stone : Coping)), Matrix4x4.Identity);
        AddPiers(bridge, route, terrain, chunks);
        if (bridge.kind == BridgeKind.river)
        {
            var floor = WaterSurface.LowestRail(route, bridge.fromM, bridge.toM) - RouteTerrain.GroundDrop - bridge.depthM;
            WaterSurface.Add(route, bridge.fromM, bridge.toM, -RouteTerrain.HalfWidth, RouteTerrain.HalfWidth, floor + LandFeatures.RiverWaterM, chunks);
        }
    }

    /// <summary>The distances of the piers: evenly spread, none at the ends where the abutments stand.</summary>
    public static IEnumerable<float> PierDistances(BridgeSite bridge)
    {
        var length = bridge.toM - bridge.fromM;
        var spans = Math.Max(1, (int)MathF.Round(length / PierSpacingM));
        for (var i = 1; i < spans; i++)
            yield return bridge.fromM + length * i / spans;
    }

    // Each pier reaches from under the deck to a metre into the lowest ground under it; the abutments are piers at the ends.
    private static void AddPiers(BridgeSite bridge, RouteLayout route, RouteTerrain terrain, SceneryChunks chunks)
    {
        foreach (var at in PierDistances(bridge).Prepend(bridge.fromM).Append(bridge.toM))
        {
            var frame = route.FrameAt(at);
            var ground = MathF.Min(terrain.PointAt(at, -DeckHalfWidthM).Y, terrain.PointAt(at, DeckHalfWidthM).Y) - frame.position.Y - 1f;
            var abutment = at == bridge.fromM || at == bridge.toM;
            var size = abutment ? new Vector3(DeckHalfWidthM * 2f + 1f, DeckBottom - ground, 4f) : new Vector3(DeckHalfWidthM * 1.4f, DeckBottom - ground, 2.2f);
            var space = Matrix4x4.CreateFromQuaternion(TrackFrame.Along(frame.position, frame.tangent with { Y = 0f }).rotation) * Matrix4x4.CreateTranslation(frame.position);
            chunks.AddBox(at, new Vector3(0f, (DeckBottom + ground) / 2f, 0f), size, Stone, space);
            if (!abutment)
                chunks.AddBox(at, new Vector3(0f, DeckBottom - 0.25f, 0f), new Vector3(size.X + 0.5f, 0.5f, size.Z + 0.4f), Coping, space);
        }
    }

    private static Vector2[] Box(float left, float bottom, float right, float top) =>
        [new(left, bottom), new(left, top), new(right, top), new(right, bottom)];
}
