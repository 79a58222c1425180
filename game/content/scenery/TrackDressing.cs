using System.Numerics;

namespace Railwright.Game.Content;

/// <summary>The track as drawn: two rails on sleepers on a ballast bed, and a buffer stop at each end; the same for any other line.</summary>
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
        AddLine(route.FrameAt, route.length, d => d, chunks);
        AddBuffer(route.FrameAt(0f).Reversed, 0f, chunks);
        AddBuffer(route.FrameAt(route.length), route.length, chunks);
    }

    /// <summary>
    /// Bed, rails and sleepers along any line: <paramref name="frameAt"/> gives its frame from 0 to
    /// <paramref name="length"/>, and <paramref name="chunkAt"/> the route distance whose chunk holds each stretch.
    /// </summary>
    public static void AddLine(Func<float, TrackFrame> frameAt, float length, Func<float, float> chunkAt, SceneryChunks chunks)
    {
        for (var from = 0f; from < length; from += SceneryChunks.ChunkLength)
        {
            var to = MathF.Min(from + SceneryChunks.ChunkLength, length);
            var path = Positions(Frames(frameAt, from, to));
            var chunk = chunkAt(from);
            chunks.Add(chunk, MeshBuilder.Extrude(BallastProfile, path, Vector3.UnitY, closedProfile: false, SceneryPalette.Ballast), Matrix4x4.Identity);
            foreach (var side in new[] { -0.5f, 0.5f })
                chunks.Add(chunk, MeshBuilder.Extrude(RailProfile(side * Gauge), path, Vector3.UnitY, closedProfile: true, SceneryPalette.Rail), Matrix4x4.Identity);
            AddSleepers(frameAt, chunkAt, chunks, from, to);
        }
    }

    /// <summary>A buffer stop at the end of a line, <paramref name="outward"/> facing off the end.</summary>
    public static void AddBuffer(TrackFrame outward, float chunkAt, SceneryChunks chunks)
    {
        var centre = outward.position + outward.tangent * 1.5f + outward.up * 0.3f;
        chunks.Add(chunkAt, BufferMesh, Matrix4x4.CreateFromQuaternion(outward.rotation) * Matrix4x4.CreateTranslation(centre));
    }

    /// <summary>Frames along a line from one distance to another, at most the path spacing apart, both ends included.</summary>
    public static TrackFrame[] Frames(Func<float, TrackFrame> frameAt, float from, float to)
    {
        var pieces = Math.Max(1, (int)MathF.Ceiling((to - from) / PathSpacing - 1e-4f));
        var frames = new TrackFrame[pieces + 1];
        for (var i = 0; i <= pieces; i++)
            frames[i] = frameAt(from + (to - from) * i / pieces);
        return frames;
    }

    private static void AddSleepers(Func<float, TrackFrame> frameAt, Func<float, float> chunkAt, SceneryChunks chunks, float from, float to)
    {
        var first = MathF.Ceiling(from / SleeperSpacing);
        for (var d = first * SleeperSpacing; d < to; d += SleeperSpacing)
        {
            var frame = frameAt(d);
            var centre = frame.position - frame.up * (RailHeight + SleeperThickness * 0.5f);
            chunks.Add(chunkAt(d), SleeperMesh, Matrix4x4.CreateFromQuaternion(frame.rotation) * Matrix4x4.CreateTranslation(centre));
        }
    }

    private static Vector2[] RailProfile(float x) =>
        [new(x - RailHalfWidth, -RailHeight), new(x - RailHalfWidth, 0f), new(x + RailHalfWidth, 0f), new(x + RailHalfWidth, -RailHeight)];

    private static Vector3[] Positions(TrackFrame[] frames) => Array.ConvertAll(frames, f => f.position);
}
