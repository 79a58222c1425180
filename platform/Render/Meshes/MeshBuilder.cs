using System.Numerics;
using Railwright.Platform.Maths;

namespace Railwright.Platform.Render;

/// <summary>
/// Low-poly shapes made in code. Every vertex carries the given colour (white by default), a normal and
/// texture coordinates; triangles run clockwise as seen from their front, and closed solids face outward.
/// Turn a result into a drawable mesh with <see cref="MeshData.ToMesh"/>, or merge many with <see cref="MeshCombiner"/>.
/// </summary>
public static class MeshBuilder
{
    /// <summary>A box centred on the origin; each face maps the whole texture, upright on the sides and with +Z at the top on the lid and base.</summary>
    public static MeshData Box(Vector3 size, Color? color = null) => Solids.Box(size, color);

    /// <summary>A rectangle in the XY plane centred on the origin, facing -Z (towards a camera that looks along +Z).</summary>
    public static MeshData Quad(Vector2 size, Color? color = null) => Solids.Quad(size, color);

    /// <summary>A capped cylinder about +Y standing on the origin: its base at y = 0, its top at <paramref name="height"/>.</summary>
    public static MeshData Cylinder(float radius, float height, int segments, Color? color = null) => Lathe.Cylinder(radius, height, segments, color);

    /// <summary>A cone about +Y standing on the origin, its apex at <paramref name="height"/>, its base capped.</summary>
    public static MeshData Cone(float radius, float height, int segments, Color? color = null) => Lathe.Cone(radius, height, segments, color);

    /// <summary>A sphere centred on the origin, cut into <paramref name="segments"/> around and <paramref name="rings"/> from pole to pole.</summary>
    public static MeshData Sphere(float radius, int segments, int rings, Color? color = null) => Lathe.Sphere(radius, segments, rings, color);

    /// <summary>
    /// A grid facing +Y centred on the origin, each vertex raised to <paramref name="height"/>(x, z). Texture
    /// coordinates are in metres from the grid's -X, -Z corner, so a repeating texture keeps its scale.
    /// </summary>
    public static MeshData PlaneGrid(float sizeX, float sizeZ, int cellsX, int cellsZ, Func<float, float, float>? height = null, Color? color = null) =>
        TerrainGrid.Build(sizeX, sizeZ, cellsX, cellsZ, height, color);

    /// <summary>
    /// Sweeps <paramref name="profile"/> (x to the right of the path, y along <paramref name="up"/>, listed
    /// clockwise as seen looking along the path) along the polyline <paramref name="path"/> with mitred
    /// joints. Texture u runs along the profile and v along the path, both in metres. The ends are open.
    /// </summary>
    public static MeshData Extrude(Vector2[] profile, Vector3[] path, Vector3 up, bool closedProfile, Color? color = null) =>
        Extrusion.Build(profile, path, up, closedProfile, color);

    /// <summary>The same triangles with no shared vertices, each corner carrying its triangle's face normal: the faceted look.</summary>
    public static MeshData FlatShaded(MeshData source)
    {
        var t = source.triangles;
        var vertices = new Vector3[t.Length];
        var normals = new Vector3[t.Length];
        var uv = new Vector2[t.Length];
        var colors = new Color32[t.Length];
        for (var i = 0; i < t.Length; i += 3)
        {
            var face = Vectors.SafeNormalize(Mesh.FaceNormal(source.vertices[t[i]], source.vertices[t[i + 1]], source.vertices[t[i + 2]]));
            for (var corner = i; corner < i + 3; corner++)
            {
                vertices[corner] = source.vertices[t[corner]];
                normals[corner] = face;
                uv[corner] = source.uv[t[corner]];
                colors[corner] = source.colors[t[corner]];
            }
        }
        return new MeshData(vertices, normals, uv, colors, Enumerable.Range(0, t.Length).ToArray());
    }

    public static MeshData FlatShaded(Mesh source) => FlatShaded(MeshData.From(source));
}
