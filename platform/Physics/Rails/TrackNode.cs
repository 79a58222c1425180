using System.Numerics;

namespace Railwright.Platform.Physics;

/// <summary>
/// Where track pieces meet. A train running forward off a piece's end goes on along one of the
/// node's outgoing pieces; running backward off a piece's start, along one of its incoming pieces.
/// </summary>
public sealed class TrackNode
{
    internal readonly List<TrackSegment> incomingList = new(2);
    internal readonly List<TrackSegment> outgoingList = new(2);

    internal TrackNode(Vector3 position) => this.position = position;

    public Vector3 position { get; }

    /// <summary>The pieces that end here.</summary>
    public IReadOnlyList<TrackSegment> incoming => incomingList;

    /// <summary>The pieces that start here.</summary>
    public IReadOnlyList<TrackSegment> outgoing => outgoingList;

    /// <summary>The junction at this node, if it is one.</summary>
    public TrackJunction? junction { get; internal set; }
}
