using System.Numerics;
using Railwright.Platform;

namespace Railwright.Game.Content;

/// <summary>
/// The straight track a signal guards: a line of its own track graph crossing the route square at grade,
/// <see cref="SignalSite.crossingGapM"/> past the signal. It starts on the AI train's side with room for
/// the whole train behind the place it waits, and runs as far again beyond the route.
/// </summary>
public sealed class SignalLine
{
    /// <summary>Room behind the AI train's locomotive for its coaches.</summary>
    public const float TrainRoomM = 140f;

    /// <summary>The AI train's locomotive waits with its middle this far along the line.</summary>
    public const float WaitAtM = TrainRoomM;

    public SignalLine(RouteLayout route, SignalSite site, int index)
    {
        this.site = site;
        routeCrossM = site.atM + site.crossingGapM;
        var crossing = route.FrameAt(routeCrossM);
        var side = site.aiSide == StationSide.right ? 1f : -1f;
        crossAtM = site.aiStartM + TrainRoomM;
        var start = crossing.position + crossing.right * (side * crossAtM);
        var heading = TrackFrame.HeadingOf(crossing.tangent) - side * 90f;
        track = new TrackBuilder(start, heading, $"Signal Line {index + 1}").Straight(crossAtM * 2f);
        segment = track.lastSegment!;
    }

    public SignalSite site { get; }

    public TrackBuilder track { get; }

    public TrackSegment segment { get; }

    /// <summary>Where along the line it crosses the route.</summary>
    public float crossAtM { get; }

    /// <summary>Where along the route it is crossed.</summary>
    public float routeCrossM { get; }

    public float length => segment.length;

    public TrackFrame FrameAt(float distance) => segment.FrameAt(Math.Clamp(distance, 0f, length));

    public Vector3 PointAt(float distance) => FrameAt(distance).position;
}
