using System.Numerics;

namespace Railwright.Game.Content;

/// <summary>Objects the traffic prefabs are made of: parts on a given layer, car bodies, marker boxes and trigger volumes.</summary>
internal static class TrafficParts
{
    public static GameObject Part(Transform? parent, string name, Vector3 localPosition, int layer)
    {
        var part = new GameObject(name) { layer = layer };
        part.transform.SetParent(parent, false);
        part.transform.localPosition = localPosition;
        return part;
    }

    /// <summary>A part drawn with <paramref name="mesh"/> in the trains' shared material.</summary>
    public static GameObject Shown(Transform parent, string name, Vector3 localPosition, Mesh mesh, int layer)
    {
        var part = Part(parent, name, localPosition, layer);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = TrainLooks.Paint;
        return part;
    }

    /// <summary>A car body <paramref name="z"/> along its train: a solid box from the underframe to the roof, tagged, drawn with its meshes.</summary>
    public static GameObject Car(Transform train, string name, float z, float length, IReadOnlyList<Mesh> meshes, string tag)
    {
        var layer = train.gameObject.layer;
        var car = Part(train, name, new Vector3(0f, 0f, z), layer);
        car.tag = tag;
        TrainParts.BodyBox(car, length);
        foreach (var mesh in meshes)
            Shown(car.transform, mesh.name, Vector3.Zero, mesh, layer);
        return car;
    }

    /// <summary>A trigger box the width and height of a car, <see cref="AiTrains.MarkerDepth"/> deep, centred <paramref name="z"/> along it.</summary>
    public static BoxCollider EndBox(GameObject car, string name, float z, int layer)
    {
        var marker = Part(car.transform, name, new Vector3(0f, 0f, z), layer);
        var box = TrainParts.BodyBox(marker, AiTrains.MarkerDepth);
        box.isTrigger = true;
        return box;
    }

    /// <summary>A trigger volume on the default layer, where the player's engine trigger is heard.</summary>
    public static GameObject Volume(string name, Vector3 centre, Vector3 size, float headingDegrees)
    {
        var volume = Part(null, name, centre, layer: 0);
        volume.transform.rotation = Rotations.Euler(0f, headingDegrees, 0f);
        var box = volume.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = size;
        return volume;
    }

    /// <summary>How far behind the locomotive's middle each car's middle stands: the locomotive first, then the coaches.</summary>
    public static float CarOffset(TrainShape shape, int car) => car == 0 ? 0f : TrainPrefabs.CoachOffset(shape, car - 1);

    public static float CarLength(TrainShape shape, int car) => car == 0 ? TrainModels.LocomotiveLength(shape) : TrainModels.CoachLength;
}
