using System.Numerics;

namespace Railwright.Game.Content;

/// <summary>
/// The straight track a signal guards: a line of its own track graph crossing the route square at grade,
/// <see cref="SignalSite.crossingGapM"/> past the signal. It starts on the AI train's side with room for
/// the whole train behind the place it waits, and runs on beyond the route past the train's destroyer.
/// A second train waits further on, facing away from the route; with extra tracks a junction past it
/// leads into a siding, closed until the first train has crossed.
/// </summary>
public sealed class SignalLine
{
    /// <summary>Room behind the AI train's locomotive for its coaches.</summary>
    public const float TrainRoomM = 140f;

    /// <summary>The AI train's locomotive waits with its middle this far along the line.</summary>
    public const float WaitAtM = TrainRoomM;

    /// <summary>The line runs on this far past the first train's destroyer, so its head gets there.</summary>
    public const float DestroyerRoomM = 20f;

    public const int SecondCoaches = 3;

    /// <summary>
    /// The second train's tail waits this far past the first one's destroyer. It only ever moves away,
    /// so the first train's head reaches its destroyer before it can reach the second's tail.
    /// </summary>
    public const float SecondGapM = 20f;

    /// <summary>The junction stands this far past the second train's nose.</summary>
    public const float SwitchLeadM = 15f;

    public const float SidingRadiusM = 300f;
    public const float SidingDegrees = 12f;
    public const float SidingStraightM = 80f;

    private readonly TrackSegment[] main;
    private readonly TrackSegment[] siding = [];

    public SignalLine(RouteLayout route, SignalSite site, int index)
    {
        this.site = site;
        routeCrossM = site.atM + site.crossingGapM;
        var crossing = route.FrameAt(routeCrossM);
        var side = site.aiSide == StationSide.right ? 1f : -1f;
        crossAtM = site.aiStartM + TrainRoomM;
        length = crossAtM + BeyondM(site);
        var start = crossing.position + crossing.right * (side * crossAtM);
        var heading = TrackFrame.HeadingOf(crossing.tangent) - side * 90f;
        track = new TrackBuilder(start, heading, $"Signal Line {index + 1}");
        if (!site.extraTracks)
        {
            segment = track.Straight(length).lastSegment!;
            main = [segment];
            return;
        }
        var switchAtM = crossAtM + SwitchBeyondM(site);
        segment = track.Straight(switchAtM).lastSegment!;
        // The siding turns back towards the route's start, away from the line ahead that the player drives.
        var sidingPieces = new List<TrackSegment>(2);
        junction = track.Junction($"Signal Line {index + 1} switch", first: b => b.Straight(length - switchAtM), second: b => LaySiding(b, -side * SidingDegrees, sidingPieces));
        junction.second.trackCollider!.enabled = false;
        main = [segment, junction.first];
        siding = [.. sidingPieces];
    }

    /// <summary>How far past the route the line runs: as given, or else as far as on the AI train's side unless its trains need more.</summary>
    public static float BeyondM(SignalSite site) => site.lineBeyondM ?? MathF.Max(site.aiStartM + TrainRoomM, NeededBeyondM(site));

    /// <summary>The first train's destroyer stands no nearer the route than this, so its tail crosses before its head gets there.</summary>
    public static float ShortestAiStartM =>
        SignalBuilder.CrossClearM + AiTrains.NoseAheadM() + AiTrains.TailBehindM(SignalBuilder.AiCoaches) + DestroyerRoomM;

    /// <summary>The least the line must run past the route: to the first train's destroyer, or through the second train's way on.</summary>
    public static float NeededBeyondM(SignalSite site) =>
        site.secondTrain ? SwitchBeyondM(site) + SidingLengthM : site.aiStartM + DestroyerRoomM;

    /// <summary>Where the second train's locomotive waits, measured from the route.</summary>
    public static float SecondWaitBeyondM(SignalSite site) => site.aiStartM + SecondGapM + AiTrains.TailBehindM(SecondCoaches);

    /// <summary>Where the junction to the siding stands, measured from the route.</summary>
    public static float SwitchBeyondM(SignalSite site) => SecondWaitBeyondM(site) + AiTrains.NoseAheadM() + SwitchLeadM;

    public static float SidingLengthM => SidingRadiusM * SidingDegrees * MathF.PI / 180f + SidingStraightM;

    public SignalSite site { get; }

    public TrackBuilder track { get; }

    /// <summary>The line's first piece, where the trains wait.</summary>
    public TrackSegment segment { get; }

    /// <summary>The switch into the siding, when the signal has extra tracks.</summary>
    public TrackJunction? junction { get; }

    /// <summary>Where along the line it crosses the route.</summary>
    public float crossAtM { get; }

    /// <summary>Where along the route it is crossed.</summary>
    public float routeCrossM { get; }

    /// <summary>The line's length from its start to its far end, the siding left out.</summary>
    public float length { get; }

    /// <summary>Where along the line the second train's locomotive waits.</summary>
    public float secondWaitAtM => crossAtM + SecondWaitBeyondM(site);

    public float sidingLength => TrackPieces.Length(siding);

    /// <summary>The pieces the cross trigger swaps: the siding's track object to open, then the line on's to close.</summary>
    public GameObject[] extraTracks => junction is null ? [] : [junction.secondTrack, junction.firstTrack];

    public TrackFrame FrameAt(float distance) => TrackPieces.FrameAt(main, distance);

    public Vector3 PointAt(float distance) => FrameAt(distance).position;

    /// <summary>The siding's frame at a distance from the junction.</summary>
    public TrackFrame SidingFrameAt(float distance) => TrackPieces.FrameAt(siding, distance);

    /// <summary>The frame <paramref name="shortM"/> before the end of the second train's way: the siding with extra tracks, else the line.</summary>
    public TrackFrame SecondWayEndAt(float shortM) => junction is null ? FrameAt(length - shortM) : SidingFrameAt(sidingLength - shortM);

    private static void LaySiding(TrackBuilder builder, float degrees, List<TrackSegment> pieces)
    {
        pieces.Add(builder.Arc(SidingRadiusM, degrees).lastSegment!);
        pieces.Add(builder.Straight(SidingStraightM).lastSegment!);
    }
}
