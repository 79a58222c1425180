using System.Numerics;
using Railwright.Game.Level;
using Railwright.Platform;

namespace Railwright.Game.Content;

/// <summary>Objects of a train's hierarchy: every part sits on the player train's layer.</summary>
internal static class TrainParts
{
    public static GameObject Part(Transform parent, string name, Vector3 localPosition)
    {
        var part = new GameObject(name) { layer = TrainLayers.Train };
        part.transform.SetParent(parent, false);
        part.transform.localPosition = localPosition;
        return part;
    }

    /// <summary>A part drawn with <paramref name="mesh"/> in the trains' shared material.</summary>
    public static GameObject Shown(Transform parent, string name, Vector3 localPosition, Mesh mesh)
    {
        var part = Part(parent, name, localPosition);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = TrainLooks.Paint;
        return part;
    }

    /// <summary>One drawn child per mesh, each named after its mesh, at the parent's origin.</summary>
    public static void ShowAll(Transform parent, IReadOnlyList<Mesh> meshes)
    {
        foreach (var mesh in meshes)
            Shown(parent, mesh.name, Vector3.Zero, mesh);
    }

    /// <summary>Moves a part built elsewhere (a figure) and all below it onto the train's layer.</summary>
    public static void OnTrainLayer(Transform part)
    {
        part.gameObject.layer = TrainLayers.Train;
        for (var i = 0; i < part.childCount; i++)
            OnTrainLayer(part.GetChild(i));
    }
}
