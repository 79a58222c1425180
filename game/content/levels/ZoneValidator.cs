/*
 * Tests the track rules and traffic of a level definition and hands each verdict to the caller's
 * callback as a condition that should hold, a field path such as signals[0].atM and a message.
 * Check calls a method per kind of zone, and most distances go through OnRoute, which ties them to
 * a stretch of the route. No step looks at an earlier verdict, so a later test can meet values
 * already reported. Messages are built whether or not the condition holds, so they must cope with
 * missing values too.
 */
namespace Railwright.Game.Content;

/// <summary>Checks the zones and traffic along a level's route: each on the route, in order where order matters, with sensible sizes.</summary>
internal static class ZoneValidator
{
    /// <summary>
    /// Both limits are inclusive. Keeping the lower one above zero also keeps the ratio of limits
    /// in WarningBoards.BrakeTimeS finite.
    /// </summary>
    public const int MinLimit = 10;
    public const int MaxLimit = 200;

    /// <summary>How far a spur or a signal line may run out from the route: the land reaches 650 m either side.</summary>
    private const float MaxSideLineM = 600f;

    /// <summary>How far beside the route a siding or a road may run, inside the land.</summary>
    private const float MaxOffsetM = 300f;

    /// <summary>Track rules keep this far from each end of the route and from the starting engine.</summary>
    private const float EndClearanceM = 30f;

    public static void Check(LevelDefinition level, float length, Action<bool, string, string> check)
    {
        // Track rules may only lie past the starting engine, so their stretch begins at start.atM;
        // CheckTraffic makes its own stretch from 0.
        var on = new OnRoute(level.start.atM, length, check);
        CheckSpeedZones(level.speedZones, on, check);
        CheckWarningBoards(level, check);
        CheckXpPoints(level.xpPoints, on, check);
        CheckCrossings(level, on, check);
        CheckSignals(level, on, check);
        CheckJunctions(level, on, check);
        CheckSwitches(level.trackCustomizers, "trackCustomizers", on, check);
        CheckSwitches(level.customEnablers, "customEnablers", on, check);
        CheckTraffic(level, length, check);
        for (var i = 0; i < level.tutorial.Length; i++)
        {
            on.Point(level.tutorial[i].atM, $"tutorial[{i}].atM");
            check(level.tutorial[i].lengthM is > 0f and <= 100f, $"tutorial[{i}].lengthM", $"{LevelValidator.Number(level.tutorial[i].lengthM)} must be above 0 and 100 m at most");
            // The two flags must differ, so a spot with both a prompt and a hint fails just as one
            // with neither does.
            check(level.tutorial[i].help.HasValue != level.tutorial[i].hint.HasValue, $"tutorial[{i}]", "gives a help prompt or a cab hint, exactly one of them");
        }
        // WayCameras.Add steps along the route by the spacing it is given, so a step of zero would
        // never reach the end.
        check(level.wayPointSpacingM >= 40f, "wayPointSpacingM", $"{LevelValidator.Number(level.wayPointSpacingM)} puts the way points too close together (40 m at least)");
        check(level.wayPointSpacingM <= 2000f, "wayPointSpacingM", $"{LevelValidator.Number(level.wayPointSpacingM)} puts the way points too far apart (2000 m at most)");
    }

    private static void CheckSpeedZones(SpeedSign[] zones, OnRoute on, Action<bool, string, string> check)
    {
        for (var i = 0; i < zones.Length; i++)
        {
            on.Point(zones[i].atM, $"speedZones[{i}].atM");
            // The order must be strict, two signs at one distance fail: WarningBoards.For walks
            // the array as it stands and takes the entry before as the limit in force.
            check(i == 0 || zones[i].atM > zones[i - 1].atM, $"speedZones[{i}].atM", "speed zones go in route order");
            check(zones[i].limit is >= MinLimit and <= MaxLimit, $"speedZones[{i}].limit", $"{zones[i].limit} must be from {MinLimit} to {MaxLimit} speed units");
        }
    }

    // A lower limit is warned of by a board far enough ahead to brake in, after the sign or the start before it.
    private static void CheckWarningBoards(LevelDefinition level, Action<bool, string, string> check)
    {
        foreach (var board in WarningBoards.For(level))
        {
            // For moves a board that lacks room up to the previous sign or the start, and this
            // condition detects that move. With a sign at 500 m needing 120.4 m, the board goes to
            // 379 m and passes. If the previous sign is at 400 m, the board stands there, past
            // 379.6 m, and the message reports 100 m available against 121 m needed.
            check(board.atM <= board.signAtM - board.neededM, $"speedZones[{board.sign}].atM",
                $"the limit of {board.limit} comes {LevelValidator.Number(board.aheadM)} m after the sign or start before it; its warning board needs {LevelValidator.Number(MathF.Ceiling(board.neededM))} m to brake in");
        }
    }

    private static void CheckXpPoints(XpPointRun[] runs, OnRoute on, Action<bool, string, string> check)
    {
        for (var i = 0; i < runs.Length; i++)
        {
            var run = runs[i];
            on.Point(run.fromM, $"xpPoints[{i}].fromM");
            // A toM of 0 counts as left out and gives a single point at fromM, which is why it
            // passes although it lies before fromM.
            check(run.toM == 0f || run.toM >= run.fromM, $"xpPoints[{i}].toM", $"{LevelValidator.Number(run.toM)} must not come before fromM ({LevelValidator.Number(run.fromM)})");
            // The larger of the two is the end that XpPointRun.Points uses, so a toM left out is
            // tested as fromM.
            on.Point(MathF.Max(run.fromM, run.toM), $"xpPoints[{i}].toM");
            check(run.everyM >= 10f, $"xpPoints[{i}].everyM", $"{LevelValidator.Number(run.everyM)} puts the points too close together (10 m at least)");
            check(run.everyM <= LevelLimits.MaxRouteM, $"xpPoints[{i}].everyM", $"{LevelValidator.Number(run.everyM)} is longer than a route may be");
        }
    }

    private static void CheckCrossings(LevelDefinition level, OnRoute on, Action<bool, string, string> check)
    {
        for (var i = 0; i < level.crossings.Length; i++)
        {
            var crossing = level.crossings[i];
            var field = $"crossings[{i}]";
            // The approach must begin past the starting engine, so the distance tested is where it
            // starts, not the crossing itself.
            on.Point(crossing.atM - crossing.approachM, $"{field}.approachM");
            // The clearance is added before the test, so on a 1000 m route a crossing must lie
            // before 970 m. The message shows the distance with the clearance included.
            on.Point(crossing.atM + EndClearanceM, $"{field}.atM");
            check(crossing.hornLengthM >= 20f && crossing.hornLengthM < crossing.approachM, $"{field}.hornLengthM", $"{LevelValidator.Number(crossing.hornLengthM)} must be 20 m at least and shorter than approachM ({LevelValidator.Number(crossing.approachM)})");
            check(crossing.cars is >= 0 and <= 4, $"{field}.cars", $"{crossing.cars} must be from 0 to 4");
            check(!NearStation(level, crossing.atM, 60f), $"{field}.atM", $"{LevelValidator.Number(crossing.atM)} puts the road through a station");
        }
    }

    private static void CheckSignals(LevelDefinition level, OnRoute on, Action<bool, string, string> check)
    {
        for (var i = 0; i < level.signals.Length; i++)
        {
            var signal = level.signals[i];
            var field = $"signals[{i}]";
            // Together these two tests hold the whole signal site on the route. With the default
            // sizes, a signal at 300 m has its activator at 50 m, which must be past the engine,
            // and needs the route to run beyond 370 m (40 m gap and 30 m clearance).
            on.Point(signal.atM - signal.activatorM, $"{field}.activatorM");
            on.Point(signal.atM + signal.crossingGapM + EndClearanceM, $"{field}.crossingGapM");
            check(signal.activatorM >= 100f, $"{field}.activatorM", $"{LevelValidator.Number(signal.activatorM)} leaves no room to stop before the signal (100 m at least)");
            check(signal.crossingGapM is >= 20f and <= 80f, $"{field}.crossingGapM", $"{LevelValidator.Number(signal.crossingGapM)} must be from 20 to 80 m: a train stopped at the signal stays clear, the crossing in sight");
            // The margin is measured from the crossing track, not from the signal, though the
            // report names the signal's atM as the value to change.
            check(!NearStation(level, signal.atM + signal.crossingGapM, 80f), $"{field}.atM", $"{LevelValidator.Number(signal.atM)} puts the crossing track through a station");
            CheckSignalLine(signal, field, check);
        }
    }

    private static void CheckSignalLine(SignalSite signal, string field, Action<bool, string, string> check)
    {
        // Taken from SignalLine rather than written here, so this bound follows the line's own
        // geometry.
        var shortest = SignalLine.ShortestAiStartM;
        check(signal.aiStartM >= shortest, $"{field}.aiStartM", $"{LevelValidator.Number(signal.aiStartM)} puts the destroyer where the AI train's head gets before its tail has crossed, so the signal would never clear ({LevelValidator.Number(shortest)} m at least)");
        check(signal.aiStartM <= MaxSideLineM, $"{field}.aiStartM", $"{LevelValidator.Number(signal.aiStartM)} lays the signal line further out than the land ({LevelValidator.Number(MaxSideLineM)} m at most)");
        // Fails only when extraTracks is set without secondTrain; the other three combinations
        // pass.
        check(!signal.extraTracks || signal.secondTrain, $"{field}.extraTracks", "switches the second train's way, so it needs secondTrain");
        var needed = SignalLine.NeededBeyondM(signal);
        var what = signal.secondTrain ? "the first train's destroyer, the second train and its way on" : "the AI train's destroyer";
        // A length left out passes, since the pattern binds beyond only when there is a value. The
        // message still needs the fallback to 0, because it is built in that case as well.
        check(signal.lineBeyondM is not { } beyond || beyond >= needed, $"{field}.lineBeyondM", $"{LevelValidator.Number(signal.lineBeyondM ?? 0f)} is too short to hold {what} ({LevelValidator.Number(needed)} m at least)");
        check(signal.lineBeyondM is not { } far || far <= MaxSideLineM * 2f, $"{field}.lineBeyondM", $"{LevelValidator.Number(signal.lineBeyondM ?? 0f)} runs the line further out than the land ({LevelValidator.Number(MaxSideLineM * 2f)} m at most)");
    }

    private static void CheckJunctions(LevelDefinition level, OnRoute on, Action<bool, string, string> check)
    {
        for (var i = 0; i < level.junctions.Length; i++)
        {
            var junction = level.junctions[i];
            var field = $"junctions[{i}]";
            // The turn indicator stands ahead of the junction and the spur's track runs on after
            // it, so both ends of that span are tested, and both are reported under atM.
            on.Point(junction.atM - RuleZones.TurnIndicatorBeforeM, $"{field}.atM");
            on.Point(junction.atM + junction.spurTrackLengthM, $"{field}.atM");
            // The first entry has no predecessor, and the short circuit keeps the index from
            // reaching -1. A junction exactly at the end of the previous spur fails.
            check(i == 0 || junction.atM > level.junctions[i - 1].atM + level.junctions[i - 1].spurTrackLengthM, $"{field}.atM", "junctions go in route order, each past the spur of the one before");
            check(junction.spurRadiusM >= LevelValidator.MinArcRadiusM, $"{field}.spurRadiusM", $"{LevelValidator.Number(junction.spurRadiusM)} is tighter than a train can take");
            check(junction.spurRadiusM <= LevelLimits.MaxArcRadiusM, $"{field}.spurRadiusM", $"{LevelValidator.Number(junction.spurRadiusM)} is wider than any curve of a line ({LevelValidator.Number(LevelLimits.MaxArcRadiusM)} m at most)");
            check(junction.spurDegrees is >= 3f and <= 45f, $"{field}.spurDegrees", $"{LevelValidator.Number(junction.spurDegrees)} must be from 3 to 45");
            check(junction.spurLengthM >= 40f, $"{field}.spurLengthM", $"{LevelValidator.Number(junction.spurLengthM)} is too short to stop a train before the barricade (40 m at least)");
            check(junction.spurLengthM <= MaxSideLineM, $"{field}.spurLengthM", $"{LevelValidator.Number(junction.spurLengthM)} runs the spur further out than the land ({LevelValidator.Number(MaxSideLineM)} m at most)");
            // With no margin, only a junction strictly between a platform's ends is refused.
            check(!NearStation(level, junction.atM, 0f), $"{field}.atM", $"{LevelValidator.Number(junction.atM)} lies in a station");
        }
    }

    private static void CheckSwitches(SwitchZone[] zones, string name, OnRoute on, Action<bool, string, string> check)
    {
        for (var i = 0; i < zones.Length; i++)
        {
            on.Point(zones[i].atM, $"{name}[{i}].atM");
            // Only blank names are caught here, and a zone with both lists empty passes. Whether a
            // name matches an object comes out when SwitchZones looks it up in the built scene.
            check(zones[i].disable.Concat(zones[i].enable).All(n => !string.IsNullOrWhiteSpace(n)), $"{name}[{i}]", "names an object with an empty name");
        }
    }

    private static void CheckTraffic(LevelDefinition level, float length, Action<bool, string, string> check)
    {
        // Traffic may run beside the track behind the starting engine, so this stretch covers the
        // whole route. Its ends are still excluded: a run from exactly 0 m is reported.
        var on = new OnRoute(0f, length, check);
        for (var i = 0; i < level.dummyTrains.Length; i++)
        {
            var run = level.dummyTrains[i];
            on.Stretch(run.fromM, run.toM, $"dummyTrains[{i}]", 60f);
            on.Point(run.startM, $"dummyTrains[{i}].startM");
            check(run.speed is > 0f and <= 50f, $"dummyTrains[{i}].speed", $"{LevelValidator.Number(run.speed)} must be above 0 and 50 m/s at most");
            check(run.offsetM >= 4f, $"dummyTrains[{i}].offsetM", $"{LevelValidator.Number(run.offsetM)} runs into the route (4 m at least)");
            check(run.offsetM <= MaxOffsetM, $"dummyTrains[{i}].offsetM", $"{LevelValidator.Number(run.offsetM)} puts the siding off the land ({LevelValidator.Number(MaxOffsetM)} m at most)");
            // Being on the route is not enough for a dummy train, as a stretch that reaches into a
            // curve or a neighbouring piece fails here.
            check(OnOneStraight(level.route, run.fromM, run.toM), $"dummyTrains[{i}]", $"{LevelValidator.Number(run.fromM)} to {LevelValidator.Number(run.toM)} m must lie beside one straight piece of the route: a dummy train runs straight");
        }
        for (var i = 0; i < level.carRoads.Length; i++)
        {
            var road = level.carRoads[i];
            on.Stretch(road.fromM, road.toM, $"carRoads[{i}]", 40f);
            check(road.cars is >= 1 and <= 6, $"carRoads[{i}].cars", $"{road.cars} must be from 1 to 6");
            check(road.timeS is > 0f and <= 600f, $"carRoads[{i}].timeS", $"{LevelValidator.Number(road.timeS)} must be above 0 and 600 s at most");
            check(road.offsetM >= 10f, $"carRoads[{i}].offsetM", $"{LevelValidator.Number(road.offsetM)} puts the road on the track bed (10 m at least)");
            check(road.offsetM <= MaxOffsetM, $"carRoads[{i}].offsetM", $"{LevelValidator.Number(road.offsetM)} puts the road off the land ({LevelValidator.Number(MaxOffsetM)} m at most)");
            // Tested directly instead of through Point because 0 is allowed here, while the
            // route's end is not.
            check(road.startM >= 0f && road.startM < length, $"carRoads[{i}].startM", $"{LevelValidator.Number(road.startM)} must lie on the route (0 to {LevelValidator.Number(length)} m)");
        }
        for (var i = 0; i < level.walkers.Length; i++)
        {
            var walker = level.walkers[i];
            on.Stretch(walker.fromM, walker.toM, $"walkers[{i}]", 4f);
            LevelLimits.InRange(walker.offsetM, 0f, 50f, $"walkers[{i}].offsetM", " m", check);
            LevelLimits.InRange(walker.speed, 0.2f, 5f, $"walkers[{i}].speed", " m/s", check);
        }
    }

    /// <summary>
    /// Adds up the piece lengths to find where each piece starts and ends, and looks for one
    /// straight piece holding both distances, in either order and with its ends included. With
    /// straights from 0 to 200 m and from 200 to 400 m, 250 to 350 m passes, but 150 to 250 m fails
    /// although the track there is straight.
    /// </summary>
    private static bool OnOneStraight(RoutePiece[] route, float a, float b)
    {
        var start = 0f;
        foreach (var piece in route)
        {
            var end = start + piece.trackLengthM;
            if (!piece.isArc && MathF.Min(a, b) >= start && MathF.Max(a, b) <= end)
                return true;
            start = end;
        }
        return false;
    }

    /// <summary>
    /// The starting platform counts as a station too. The margin widens the platform at both ends
    /// and the bounds are exclusive: for a platform from 400 to 490 m and a margin of 60 m, 341 m
    /// is near and 340 m is not.
    /// </summary>
    private static bool NearStation(LevelDefinition level, float atM, float marginM) =>
        level.stops.Select(StationSite.Stop).Append(StationSite.Start(level.start))
            .Any(s => atM > s.fromM - marginM && atM < s.toM + marginM);

    /// <summary>Checks distances against the stretch of route a rule may use.</summary>
    private readonly struct OnRoute(float fromM, float toM, Action<bool, string, string> check)
    {
        /// <summary>
        /// Both ends are exclusive, so a distance equal to the start or the end of the stretch
        /// fails. Callers add their clearances to atM beforehand.
        /// </summary>
        public void Point(float atM, string field) =>
            check(atM > fromM && atM < toM, field, $"{LevelValidator.Number(atM)} m must lie on the route between {LevelValidator.Number(fromM)} and {LevelValidator.Number(toM)} m");

        /// <summary>
        /// The ends may come in either order, since only the absolute difference counts towards the
        /// shortest length. Each end and the length are reported separately, so one bad stretch can
        /// give three reports.
        /// </summary>
        public void Stretch(float a, float b, string field, float shortestM)
        {
            Point(a, $"{field}.fromM");
            Point(b, $"{field}.toM");
            check(MathF.Abs(b - a) >= shortestM, field, $"{LevelValidator.Number(a)} to {LevelValidator.Number(b)} m is shorter than {LevelValidator.Number(shortestM)} m");
        }
    }
}
