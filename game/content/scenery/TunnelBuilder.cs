using System.Numerics;

namespace Railwright.Game.Content;

/// <summary>
/// A tunnel through the hill the land raises over it: a dark vaulted tube from portal to portal with
/// small lamps along its wall, a stone headwall round each mouth, and the hill's grass closed over the
/// tube's top. The track inside is the route's own.
/// </summary>
internal static class TunnelBuilder
{
    public static readonly Color Portal = new(0.52f, 0.5f, 0.47f);
    public static readonly Color Lining = new(0.2f, 0.19f, 0.18f);
    public static readonly Color WallLamp = new(1f, 0.82f, 0.5f);

    public const float HalfWidthM = 2.9f;
    public const float HeightM = 5.4f;
    private const float SpringM = 4.3f;
    private const float CrownHalfM = 1.7f;
    private const float FloorM = -1f;
    public const float HeadwallHalfM = 13f;
    private const float HeadwallDepthM = 1.6f;
    private const float LampSpacingM = 30f;

    // Seen from inside: the profile runs right to left, against the way the track bed's faces out.
    private static readonly Vector2[] Tube =
        [new(HalfWidthM, FloorM), new(HalfWidthM, SpringM), new(CrownHalfM, HeightM), new(-CrownHalfM, HeightM), new(-HalfWidthM, SpringM), new(-HalfWidthM, FloorM)];

    private static readonly MeshData LampMesh = MeshBuilder.Box(new Vector3(0.12f, 0.3f, 0.5f), WallLamp);

    public static void Add(TunnelSite tunnel, RouteLayout route, RouteTerrain terrain, SceneryChunks chunks, SceneryChunks glow)
    {
        var frames = TrackDressing.Frames(route.FrameAt, tunnel.fromM, tunnel.toM);
        var path = Array.ConvertAll(frames, f => f.position);
        chunks.Add(tunnel.fromM, MeshBuilder.FlatShaded(MeshBuilder.Extrude(Tube, path, Vector3.UnitY, closedProfile: false, Lining)), Matrix4x4.Identity);
        var lid = new Vector2[] { new(-LandFeatures.CuttingTopM - 0.6f, tunnel.hillM + 0.08f), new(LandFeatures.CuttingTopM + 0.6f, tunnel.hillM + 0.08f) };
        chunks.Add(tunnel.fromM, MeshBuilder.FlatShaded(MeshBuilder.Extrude(lid, path, Vector3.UnitY, closedProfile: false, terrain.Look.HillGrass)), Matrix4x4.Identity);
        AddHeadwall(route.FrameAt(tunnel.fromM), tunnel, tunnel.fromM, chunks, -1f);
        AddHeadwall(route.FrameAt(tunnel.toM), tunnel, tunnel.toM, chunks, 1f);
        var side = 1f;
        for (var at = tunnel.fromM + LampSpacingM / 2f; at < tunnel.toM; at += LampSpacingM, side = -side)
        {
            var frame = route.FrameAt(at);
            var space = Matrix4x4.CreateFromQuaternion(frame.rotation) * Matrix4x4.CreateTranslation(frame.position);
            glow.Add(at, LampMesh, Matrix4x4.CreateTranslation(side * (HalfWidthM - 0.08f), 3.6f, 0f) * space);
        }
    }

    // The wall round a mouth: pillars each side of it and a lintel over it, a coping along the top;
    // outward is −1 at the entry (the wall stands out towards the coming train) and +1 at the exit.
    private static void AddHeadwall(TrackFrame frame, TunnelSite tunnel, float at, SceneryChunks chunks, float outward)
    {
        var level = TrackFrame.Along(frame.position, frame.tangent with { Y = 0f });
        var space = Matrix4x4.CreateFromQuaternion(level.rotation) * Matrix4x4.CreateTranslation(frame.position);
        var z = outward * HeadwallDepthM / 2f;
        var top = tunnel.hillM + 1.2f;
        var pillar = HeadwallHalfM - HalfWidthM;
        foreach (var x in (ReadOnlySpan<float>)[-(HalfWidthM + pillar / 2f), HalfWidthM + pillar / 2f])
            chunks.AddBox(at, new Vector3(x, (top + FloorM - 1f) / 2f, z), new Vector3(pillar, top - FloorM + 1f, HeadwallDepthM), Portal, space);
        chunks.AddBox(at, new Vector3(0f, (top + HeightM) / 2f, z), new Vector3(HalfWidthM * 2f + 0.02f, top - HeightM, HeadwallDepthM), Portal, space);
        chunks.AddBox(at, new Vector3(0f, top + 0.3f, z), new Vector3(HeadwallHalfM * 2f + 0.8f, 0.6f, HeadwallDepthM + 0.4f), BridgeBuilder.Coping, space);
        // The arch's shoulders, so the mouth reads round rather than square.
        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var shoulder = Matrix4x4.CreateRotationZ(x * MathF.PI / 4f) * Matrix4x4.CreateTranslation(x * (HalfWidthM - 0.45f), HeightM - 0.45f, z + outward * 0.05f);
            chunks.AddBox(at, Vector3.Zero, new Vector3(1.6f, 0.6f, HeadwallDepthM), Portal, shoulder * space);
        }
    }
}
