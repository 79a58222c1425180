namespace Railwright.Game.Content;

/// <summary>A junction as laid: its place on the route, the physics' junction, and the spur that leaves the route there.</summary>
public sealed class RouteJunction(JunctionSite site, TrackJunction junction, IReadOnlyList<TrackSegment> spur)
{
    public JunctionSite site { get; } = site;

    public TrackJunction junction { get; } = junction;

    /// <summary>The spur's pieces, from the junction to its end.</summary>
    public IReadOnlyList<TrackSegment> spur { get; } = spur;

    /// <summary>The track object whose collider opens the route's branch.</summary>
    public GameObject routeTrack => junction.firstTrack;

    public GameObject spurTrack => junction.secondTrack;

    public GameObject leftTrack => site.routeIsLeft ? routeTrack : spurTrack;

    public GameObject rightTrack => site.routeIsLeft ? spurTrack : routeTrack;

    public float spurLength => TrackPieces.Length(spur);

    /// <summary>The spur's frame at a distance from the junction, held at its ends.</summary>
    public TrackFrame SpurFrameAt(float distance) => TrackPieces.FrameAt(spur, distance);
}
