using System.Numerics;

namespace Railwright.Platform.Tests.Render;

/// <summary>Small instances of each built shape, by name, for the tables of the mesh tests.</summary>
internal static class Shapes
{
    /// <summary>A bent, climbing centre line.</summary>
    public static readonly Vector3[] Route = [new(0f, 0f, 0f), new(0f, 0.5f, 10f), new(6f, 1f, 18f)];

    /// <summary>A square listed clockwise as seen looking along a path.</summary>
    public static readonly Vector2[] Square = [new(-1f, -1f), new(-1f, 1f), new(1f, 1f), new(1f, -1f)];

    public static readonly Dictionary<string, Func<MeshData>> ByName = new()
    {
        ["box"] = () => MeshBuilder.Box(new(1f, 2f, 3f)),
        ["quad"] = () => MeshBuilder.Quad(new(2f, 1f)),
        ["cylinder"] = () => MeshBuilder.Cylinder(1f, 2f, 6),
        ["cone"] = () => MeshBuilder.Cone(1f, 2f, 6),
        ["sphere"] = () => MeshBuilder.Sphere(1f, 8, 4),
        ["grid"] = () => MeshBuilder.PlaneGrid(3f, 2f, 3, 2, (x, z) => 0.3f * x * x - 0.2f * z),
        ["open extrusion"] = () => MeshBuilder.Extrude([new(-1f, 0f), new(0f, 0.5f), new(1f, 0f)], Route, Vector3.UnitY, closedProfile: false),
        ["closed extrusion"] = () => MeshBuilder.Extrude(Square, Route, Vector3.UnitY, closedProfile: true),
    };

    public static TheoryData<string> Names() => [.. ByName.Keys];
}
