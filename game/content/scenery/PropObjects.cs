using System.Numerics;

namespace Railwright.Game.Content;

/// <summary>Places the trackside props as objects of their own, drawn in the scenery's material.</summary>
internal static class PropObjects
{
    public static GameObject Shown(string name, Mesh mesh, Material material, Transform parent, Vector3 position, Quaternion rotation)
    {
        var go = SceneryObjects.Place(name, mesh, material, parent);
        go.transform.SetPositionAndRotation(position, rotation);
        return go;
    }

    /// <summary>An empty object, for a prop's parts to hang on.</summary>
    public static GameObject Holder(string name, Transform parent, Vector3 position, Quaternion rotation)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, worldPositionStays: false);
        go.transform.SetPositionAndRotation(position, rotation);
        return go;
    }

    /// <summary>A rotation about world Y by a heading (0 along +Z, positive to the right).</summary>
    public static Quaternion Heading(float degrees) => Rotations.Euler(0f, degrees, 0f);
}
