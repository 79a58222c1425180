using System.Numerics;
using Railwright.Game.Content;

namespace Railwright.Game.Tests.Levels;

/// <summary>Helpers for looking at a built level the way a player or the renderer would, independent of how it was built.</summary>
public static class LevelScenes
{
    /// <summary>The distance along the route of the centre-line point nearest a position, searched in 0.25 m steps.</summary>
    public static float NearestDistance(RouteLayout route, Vector3 point, float from, float to)
    {
        var best = from;
        var bestGap = float.MaxValue;
        for (var d = MathF.Max(0f, from); d <= MathF.Min(route.length, to); d += 0.25f)
        {
            var gap = Horizontal(route.FrameAt(d).position - point);
            if (gap < bestGap)
            {
                bestGap = gap;
                best = d;
            }
        }
        return best;
    }

    public static float Horizontal(Vector3 v) => new Vector2(v.X, v.Z).Length();

    /// <summary>What the renderer issues with nothing culled: one call per group of four or more renderers sharing mesh and material, else one per renderer.</summary>
    public static int DrawBatches()
    {
        var groups = EngineObject.FindObjectsOfType<MeshRenderer>()
            .Where(r => r.enabled && r.mesh is not null)
            .GroupBy(r => (r.mesh, r.material));
        return groups.Sum(g => g.Count() >= 4 ? 1 : g.Count());
    }

    public static Vector3[] WorldVertices(GameObject go)
    {
        var renderer = go.GetComponent<MeshRenderer>()!;
        var matrix = go.transform.localToWorldMatrix;
        return renderer.mesh!.vertices.Select(v => Vector3.Transform(v, matrix)).ToArray();
    }
}
