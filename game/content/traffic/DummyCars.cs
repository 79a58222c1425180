using System.Numerics;
using Railwright.Game.World;
using Railwright.Platform.Tweening;

namespace Railwright.Game.Content;

/// <summary>
/// Dummy cars: a road car tagged "DummyAI" driving a path (<see cref="DummyAICar"/>), and the trigger
/// volumes that set parked cars going when the player's engine drives in.
/// </summary>
public static class DummyCars
{
    public const string DefaultColour = "#c83c32";

    /// <summary>
    /// Builds a car parked on the first of <paramref name="path"/>'s points (world positions, at road
    /// level), facing the second. It drives the path in <paramref name="seconds"/>, looped as
    /// <paramref name="loop"/> says: from its first frame when <paramref name="auto"/> is set, otherwise
    /// on "StartMoving". Returns the car; its path is a sibling under a group of the same name.
    /// </summary>
    /// <param name="hidden">Build it inactive, for an <see cref="AICarTrigger"/> to show.</param>
    public static GameObject Spawn(IReadOnlyList<Vector3> path, float seconds, LoopType loop, bool auto = true,
        float delay = 0f, string colour = DefaultColour, bool hidden = false, string name = "Dummy car")
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(path.Count, 2, nameof(path));
        var group = TrafficParts.Part(null, name, Vector3.Zero, TrafficLayers.Dummy);
        var points = TrafficParts.Part(group.transform, "Path", Vector3.Zero, TrafficLayers.Dummy);
        for (var i = 0; i < path.Count; i++)
            TrafficParts.Part(points.transform, $"Point {i + 1}", path[i], TrafficLayers.Dummy);
        var car = Body(group.transform, colour);
        car.transform.position = path[0];
        car.transform.LookAt(path[1]);
        var driver = car.AddComponent<DummyAICar>();
        driver.PathGroup = points.transform;
        driver.time = seconds;
        driver.delay = delay;
        driver.looptype = loop;
        driver.Auto = auto;
        car.SetActive(!hidden);
        return car;
    }

    /// <summary>A trigger volume that shows <paramref name="cars"/> and starts them when the engine drives in.</summary>
    public static AICarTrigger Trigger(Vector3 centre, Vector3 size, float headingDegrees, params GameObject[] cars)
    {
        var trigger = TrafficParts.Volume("AI car trigger", centre, size, headingDegrees).AddComponent<AICarTrigger>();
        trigger.Cars = cars;
        return trigger;
    }

    private static GameObject Body(Transform group, string colour)
    {
        var car = TrafficParts.Part(group, "Car", Vector3.Zero, TrafficLayers.Dummy);
        car.tag = TrafficTags.DummyAI;
        car.AddComponent<DummyRotationFreezer>();
        var box = car.AddComponent<BoxCollider>();
        box.size = new Vector3(RoadCarModel.Width, RoadCarModel.Height - 0.25f, RoadCarModel.Length);
        box.center = new Vector3(0f, (RoadCarModel.Height + 0.25f) / 2f, 0f);
        foreach (var mesh in RoadCarModel.Of(colour))
            TrafficParts.Shown(car.transform, mesh.name, Vector3.Zero, mesh, car.layer);
        return car;
    }
}
