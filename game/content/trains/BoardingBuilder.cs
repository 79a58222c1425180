using System.Numerics;
using Railwright.Game.Level;
using Railwright.Game.World;

namespace Railwright.Game.Content;

/// <summary>
/// A coach's doors and passengers, built for a platform on the right (+X) and turned to the platform's
/// side by <see cref="PlatformSide"/>: one door near each end, one passenger waiting beside each door
/// on the platform, with the walk from where it stands in through the door and the walk from the door
/// out across the platform. Positions are in the coach's space, heights above the rails.
/// </summary>
public static class BoardingBuilder
{
    public const string GroupName = "Boarding";

    /// <summary>The platform the walks are laid out for, as the station builder builds it (on the right).</summary>
    public const float PlatformEdge = StationBuilder.EdgeOffset;

    public const float PlatformWidth = StationBuilder.Width;
    public const float PlatformTop = StationBuilder.Top;

    /// <summary>Where a passenger waits: a step back from the platform edge, beside its door towards the coach's middle.</summary>
    public const float StandOut = PlatformEdge + 0.9f;

    public const float StandAside = 0.9f;

    /// <summary>The inward walk ends here, inside the doorway.</summary>
    public const float InsideX = 0.8f;

    private const float DoorX = TrainModels.BodyWidth / 2f + 0.055f;
    private const float FrontEdgeX = PlatformEdge + 0.4f;

    /// <summary>Builds coach <paramref name="coach"/>'s doors and passengers; <paramref name="firstLook"/> picks the passengers' clothes.</summary>
    internal static void Add(GameObject coach, TrainLooks looks, int firstLook)
    {
        var group = TrainParts.Part(coach.transform, GroupName, Vector3.Zero);
        group.AddComponent<PlatformSide>();
        var look = firstLook;
        foreach (var (end, label) in new[] { (1f, "front"), (-1f, "rear") })
        {
            var doorZ = end * (TrainModels.CoachLength / 2f - TrainModels.DoorInset);
            AddDoor(group.transform, $"Door {label}", doorZ, end, looks);
            AddPassenger(group.transform, label, doorZ, end, look++);
        }
    }

    private static void AddDoor(Transform group, string name, float doorZ, float end, TrainLooks looks)
    {
        var door = TrainParts.Shown(group, name, new Vector3(DoorX, TrainModels.DoorMiddle, doorZ), TrainLooks.Shared.Doorway);
        door.AddComponent<Animator>();
        door.AddComponent<Door>();
        var leaf = TrainParts.Shown(door.transform, "Leaf", new Vector3(0.01f + DoorModels.LeafThickness / 2f, 0f, 0f), looks.DoorLeaf);
        var slide = door.AddComponent<SlidingDoor>();
        slide.leaves = [leaf.transform];
        // The leaf slides along the outside of the wall, towards the coach's end.
        slide.openOffsets = [new Vector3(0f, 0f, end * (TrainModels.DoorWidth - 0.05f))];
    }

    private static void AddPassenger(Transform group, string label, float doorZ, float end, int look)
    {
        var (top, floor) = (PlatformTop, TrainModels.FloorHeight);
        var stand = new Vector3(StandOut, top, doorZ - end * StandAside);
        var passenger = TrainParts.Part(group, $"Passenger {label}", stand);
        passenger.transform.localRotation = Rotations.Euler(0f, -90f, 0f);
        var figure = FigureModels.Build(passenger.transform, look, seated: false);
        TrainParts.OnTrainLayer(figure.transform);
        var rider = passenger.AddComponent<Passenger>();
        rider.Child = figure;
        rider.PathGroup = Path(group, $"Path in {label}",
            stand, new Vector3(FrontEdgeX, top, doorZ), new Vector3(TrainModels.BodyWidth / 2f, floor, doorZ), new Vector3(InsideX, floor, doorZ));
        rider.outPathGroup = Path(group, $"Path out {label}",
            new Vector3(InsideX, floor, doorZ), new Vector3(TrainModels.BodyWidth / 2f, floor, doorZ), new Vector3(FrontEdgeX, top, doorZ),
            new Vector3(PlatformEdge + 2.4f, top, doorZ + end * 1.2f), new Vector3(PlatformEdge + PlatformWidth - 0.7f, top, doorZ + end * 3f));
    }

    /// <summary>A walk as an object whose children, in order, are its way points.</summary>
    private static Transform Path(Transform group, string name, params Vector3[] points)
    {
        var path = TrainParts.Part(group, name, Vector3.Zero).transform;
        for (var i = 0; i < points.Length; i++)
            TrainParts.Part(path, $"{i + 1}", points[i]);
        return path;
    }
}
