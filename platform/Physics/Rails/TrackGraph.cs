using System.Numerics;

namespace Railwright.Platform.Physics;

/// <summary>
/// The track of a scene: its pieces, the nodes that join them and the junctions among them. It sits
/// on an object of the scene (made by <see cref="TrackBuilder"/>), which also holds the junctions' track objects.
/// </summary>
public sealed class TrackGraph : PhysicsComponent
{
    private readonly List<TrackSegment> segmentList = new(32);
    private readonly List<TrackNode> nodeList = new(32);
    private readonly List<TrackJunction> junctionList = new(4);

    public IReadOnlyList<TrackSegment> segments => segmentList;

    public IReadOnlyList<TrackNode> nodes => nodeList;

    public IReadOnlyList<TrackJunction> junctions => junctionList;

    /// <summary>The length of all pieces together, in units.</summary>
    public float length { get; private set; }

    internal TrackNode AddNode(Vector3 position)
    {
        var node = new TrackNode(position);
        nodeList.Add(node);
        return node;
    }

    internal void RemoveNode(TrackNode node) => nodeList.Remove(node);

    internal void Add(TrackSegment segment)
    {
        segmentList.Add(segment);
        length += segment.length;
    }

    internal void Add(TrackJunction junction) => junctionList.Add(junction);

    private protected override void Arrive() => PhysicsWorld.AddGraph(this);

    private protected override void Depart() => PhysicsWorld.RemoveGraph(this);
}
