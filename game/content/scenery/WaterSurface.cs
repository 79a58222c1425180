using System.Numerics;

namespace Railwright.Game.Content;

/// <summary>
/// Flat water along a stretch of the route between two offsets from the track, at one height: a
/// ribbon of faceted triangles whose corners rise and fall a few centimetres, so the flat shading
/// breaks it into the low-poly ripples of the rest of the land.
/// </summary>
internal static class WaterSurface
{
    public static readonly Color Water = new(0.22f, 0.46f, 0.62f);
    private const float RowSpacingM = 12f;
    private const float RippleM = 0.07f;
    private static readonly float[] Across = [0f, 0.02f, 0.05f, 0.1f, 0.18f, 0.3f, 0.45f, 0.65f, 1f];

    /// <param name="near">The offset of the edge nearer the track (negative: left), <paramref name="far"/> the other.</param>
    public static void Add(RouteLayout route, float from, float to, float near, float far, float height, SceneryChunks chunks)
    {
        for (var start = from; start < to; start += SceneryChunks.ChunkLength)
        {
            var end = MathF.Min(start + SceneryChunks.ChunkLength, to);
            chunks.Add(start, MeshBuilder.FlatShaded(Ribbon(route, start, end, MathF.Min(near, far), MathF.Max(near, far), height, near > far)), Matrix4x4.Identity);
        }
    }

    /// <summary>The lowest rail height over a stretch: water lies level however the line climbs.</summary>
    public static float LowestRail(RouteLayout route, float from, float to) =>
        route.Frames(from, to, RowSpacingM).Min(f => f.position.Y);

    private static MeshData Ribbon(RouteLayout route, float from, float to, float left, float right, float height, bool fineOnRight)
    {
        var rows = Math.Max(1, (int)MathF.Ceiling((to - from) / RowSpacingM));
        var columns = Across.Length;
        var vertices = new Vector3[(rows + 1) * columns];
        for (var r = 0; r <= rows; r++)
        {
            var frame = route.FrameAt(from + (to - from) * r / rows);
            for (var c = 0; c < columns; c++)
            {
                // Columns close together near the shore or the bridge, where the water is seen from the train.
                var share = fineOnRight ? 1f - Across[columns - 1 - c] : Across[c];
                var offset = left + (right - left) * share;
                var point = frame.position + frame.right * offset;
                vertices[r * columns + c] = point with { Y = height + Ripple(point) };
            }
        }
        var colors = Enumerable.Repeat(Water.ToColor32(), vertices.Length).ToArray();
        return new MeshData(vertices, new Vector3[vertices.Length], new Vector2[vertices.Length], colors, Grid.Triangles(rows, columns));
    }

    private static float Ripple(Vector3 point) => MathF.Sin(point.X * 0.37f) * MathF.Cos(point.Z * 0.41f) * RippleM;
}
