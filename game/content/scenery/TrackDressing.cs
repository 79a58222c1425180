using System.Numerics;
using Railwright.Platform;

namespace Railwright.Game.Content;

/// <summary>The track as drawn: two rails on sleepers on a ballast bed, and a buffer stop at each end.</summary>
internal static class TrackDressing
{
    public const float Gauge = 1.435f;
    public const float SleeperSpacing = 0.65f;
    private const float PathSpacing = 5f;
    private const float RailHeight = 0.16f;
    private const float RailHalfWidth = 0.036f;
    private const float SleeperThickness = 0.14f;

    // The bed's top lies under the sleepers; its foot a little into the ground so no gap shows.
    private static readonly Vector2[] BallastProfile = [new(-2.5f, -0.8f), new(-1.55f, -0.3f), new(1.55f, -0.3f), new(2.5f, -0.8f)];

    private static readonly MeshData SleeperMesh = MeshBuilder.Box(new Vector3(2.5f, SleeperThickness, 0.24f), SceneryPalette.Sleeper);
    private static readonly MeshData BufferMesh = MeshBuilder.FlatShaded(MeshBuilder.Box(new Vector3(2.2f, 1.1f, 0.6f), SceneryPalette.BufferStop));

    public static void Add(RouteLayout route, SceneryChunks chunks)
    {
        for (var from = 0f; from < route.length; from += SceneryChunks.ChunkLength)
        {
            var to = MathF.Min(from + SceneryChunks.ChunkLength, route.length);
            var path = Positions(route.Frames(from, to, PathSpacing));
            chunks.Add(from, MeshBuilder.Extrude(BallastProfile, path, Vector3.UnitY, closedProfile: false, SceneryPalette.Ballast), Matrix4x4.Identity);
            foreach (var side in new[] { -0.5f, 0.5f })
                chunks.Add(from, MeshBuilder.Extrude(RailProfile(side * Gauge), path, Vector3.UnitY, closedProfile: true, SceneryPalette.Rail), Matrix4x4.Identity);
            AddSleepers(route, chunks, from, to);
        }
        AddBuffer(route, chunks, 0f, route.FrameAt(0f).Reversed);
        AddBuffer(route, chunks, route.length, route.FrameAt(route.length));
    }

    private static void AddSleepers(RouteLayout route, SceneryChunks chunks, float from, float to)
    {
        var first = MathF.Ceiling(from / SleeperSpacing);
        for (var d = first * SleeperSpacing; d < to; d += SleeperSpacing)
        {
            var frame = route.FrameAt(d);
            var centre = frame.position - frame.up * (RailHeight + SleeperThickness * 0.5f);
            chunks.Add(d, SleeperMesh, Matrix4x4.CreateFromQuaternion(frame.rotation) * Matrix4x4.CreateTranslation(centre));
        }
    }

    private static void AddBuffer(RouteLayout route, SceneryChunks chunks, float distance, TrackFrame outward)
    {
        var centre = outward.position + outward.tangent * 1.5f + outward.up * 0.3f;
        chunks.Add(distance, BufferMesh, Matrix4x4.CreateFromQuaternion(outward.rotation) * Matrix4x4.CreateTranslation(centre));
    }

    private static Vector2[] RailProfile(float x) =>
        [new(x - RailHalfWidth, -RailHeight), new(x - RailHalfWidth, 0f), new(x + RailHalfWidth, 0f), new(x + RailHalfWidth, -RailHeight)];

    private static Vector3[] Positions(TrackFrame[] frames) => Array.ConvertAll(frames, f => f.position);
}
