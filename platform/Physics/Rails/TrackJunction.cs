using Railwright.Platform.Core;

namespace Railwright.Platform.Physics;

/// <summary>
/// A node with two outgoing pieces. Each branch has a track object whose collider switches it: a
/// train takes the branch whose collider is enabled, the first if both are, and derails if neither is.
/// </summary>
public sealed class TrackJunction
{
    internal TrackJunction(string name, TrackNode node, TrackSegment first, TrackSegment second) =>
        (this.name, this.node, this.first, this.second) = (name, node, first, second);

    public string name { get; }

    public TrackNode node { get; }

    public TrackSegment first { get; }

    public TrackSegment second { get; }

    /// <summary>The object whose collider switches the first branch.</summary>
    public GameObject firstTrack => first.trackCollider!.gameObject;

    /// <summary>The object whose collider switches the second branch.</summary>
    public GameObject secondTrack => second.trackCollider!.gameObject;

    /// <summary>The branch a train arriving now would take, or null when it would derail.</summary>
    public TrackSegment? openBranch => first.isOpen ? first : second.isOpen ? second : null;
}
