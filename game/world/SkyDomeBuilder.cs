namespace Railwright.Game.World;

/// <summary>The sky dome's shader, material and mesh, for the level builders.</summary>
public static class SkyDomeBuilder
{
    private const int Segments = 48;
    private const int Rings = 24;

    public static Shader Shader { get; } = new("SkyDome", SkyShaderSource.Vertex, SkyShaderSource.Fragment);

    /// <summary>A material that draws first, behind everything, with the sky shader.</summary>
    public static Material CreateMaterial() => new(Shader, "sky dome") { background = true };

    /// <summary>
    /// A sphere seen from inside. The shader centres it on the eye, so its radius only has to stay
    /// inside the camera's far plane.
    /// </summary>
    public static Mesh BuildMesh(float radius)
    {
        var sphere = MeshBuilder.Sphere(radius, Segments, Rings);
        var triangles = sphere.triangles;
        for (var i = 0; i < triangles.Length; i += 3)
            (triangles[i + 1], triangles[i + 2]) = (triangles[i + 2], triangles[i + 1]);
        var normals = sphere.normals;
        for (var i = 0; i < normals.Length; i++)
            normals[i] = -normals[i];
        return sphere.ToMesh("sky dome");
    }

    /// <summary>An object named <paramref name="name"/> that draws the dome; hand it to <see cref="skydomeScript2.SkyDome"/>.</summary>
    public static GameObject Create(string name, float radius)
    {
        var dome = new GameObject(name);
        var renderer = dome.AddComponent<MeshRenderer>();
        renderer.mesh = BuildMesh(radius);
        renderer.material = CreateMaterial();
        return dome;
    }
}
