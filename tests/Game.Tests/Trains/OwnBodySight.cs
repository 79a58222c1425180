using System.Numerics;

namespace Railwright.Game.Tests.Trains;

/// <summary>
/// What of a train's own drawn faces stands in a camera's way. Faces are taken as the renderer draws
/// them: only those turned towards the eye count, since the back of a face is culled (that is how the
/// cab sees out through the car's own shell).
/// </summary>
public sealed class OwnBodySight
{
    private readonly List<(Vector3 a, Vector3 b, Vector3 c, Vector3 normal)> faces = [];

    /// <summary>The drawn faces of <paramref name="train"/>'s active parts.</summary>
    public OwnBodySight(GameObject train)
    {
        foreach (var renderer in train.GetComponentsInChildren<MeshRenderer>())
        {
            if (!renderer.gameObject.activeInHierarchy || renderer.mesh is not { } mesh)
                continue;
            var pose = renderer.transform.localToWorldMatrix;
            var (points, triangles, normals) = (mesh.vertices, mesh.triangles, mesh.normals);
            for (var i = 0; i + 2 < triangles.Length; i += 3)
            {
                var (ia, ib, ic) = (triangles[i], triangles[i + 1], triangles[i + 2]);
                var (a, b, c) = (Vector3.Transform(points[ia], pose), Vector3.Transform(points[ib], pose), Vector3.Transform(points[ic], pose));
                var normal = normals.Length == points.Length
                    ? Vector3.TransformNormal(normals[ia] + normals[ib] + normals[ic], pose)
                    : Mesh.FaceNormal(a, b, c);
                faces.Add((a, b, c, normal));
            }
        }
    }

    /// <summary>Whether a face of the train lies between <paramref name="eye"/> and <paramref name="point"/>, up to <paramref name="shortBy"/> before it.</summary>
    public bool Blocks(Vector3 eye, Vector3 point, float shortBy = 0f)
    {
        var along = point - eye;
        var length = along.Length();
        return Hit(eye, along / length, length - shortBy);
    }

    /// <summary>The share of <paramref name="camera"/>'s picture, sampled on a grid, that shows the train's faces.</summary>
    public float Share(Camera camera, int columns = 32, int rows = 20)
    {
        var hits = 0;
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var ray = camera.ScreenPointToRay(new Vector3((column + 0.5f) / columns * Screen.width, (row + 0.5f) / rows * Screen.height, 0f));
                if (Hit(ray.origin, Vector3.Normalize(ray.direction), camera.farClipPlane))
                    hits++;
            }
        }
        return hits / (float)(columns * rows);
    }

    private bool Hit(Vector3 origin, Vector3 direction, float reach)
    {
        foreach (var (a, b, c, normal) in faces)
        {
            if (Vector3.Dot(normal, direction) < 0f && Crosses(origin, direction, a, b, c) is > 1e-3f and var t && t < reach)
                return true;
        }
        return false;
    }

    // Möller–Trumbore: the distance along the ray to the triangle, or -1.
    private static float Crosses(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c)
    {
        var (e1, e2) = (b - a, c - a);
        var p = Vector3.Cross(direction, e2);
        var det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-9f)
            return -1f;
        var s = origin - a;
        var u = Vector3.Dot(s, p) / det;
        if (u is < 0f or > 1f)
            return -1f;
        var q = Vector3.Cross(s, e1);
        var v = Vector3.Dot(direction, q) / det;
        if (v < 0f || u + v > 1f)
            return -1f;
        return Vector3.Dot(e2, q) / det;
    }
}
