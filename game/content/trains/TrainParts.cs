using System.Numerics;
using Railwright.Game.Level;

namespace Railwright.Game.Content;

/// <summary>Objects of a train's hierarchy: every part sits on the player train's layer.</summary>
internal static class TrainParts
{
    private const float BodyBottom = 1f;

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

    /// <summary>A box the width of a car from the underframe to the roof, <paramref name="depth"/> long.</summary>
    public static BoxCollider BodyBox(GameObject part, float depth)
    {
        var box = part.AddComponent<BoxCollider>();
        box.size = new Vector3(TrainModels.BodyWidth, TrainModels.RoofHeight - BodyBottom, depth);
        box.center = new Vector3(0f, (TrainModels.RoofHeight + BodyBottom) / 2f, 0f);
        return box;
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
