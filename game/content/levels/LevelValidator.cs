/*
 * Turns a level definition into a list of problem texts, empty when the level is usable. Problems
 * hands one Check callback to every helper and to the other validators, so all failures land in
 * the same list in the order they are found. The rounds depend on each other: field checks run
 * only on lists of accepted size, and the budget is worked out only from fields that passed.
 * Distances along the route are held against the summed length of its pieces.
 */
using System.Globalization;

namespace Railwright.Game.Content;

/// <summary>Checks a level's numbers make a playable level, naming the field and the problem for each that does not.</summary>
public static class LevelValidator
{
    public const int LevelCount = 15;
    public const float MinArcRadiusM = 60f;
    /// <summary>
    /// Applies uphill and downhill alike, as the check takes the absolute value.
    /// </summary>
    public const float MaxGrade = 0.06f;

    /// <summary>
    /// Every problem of <paramref name="level"/>, in three rounds: the sizes of its lists and texts, then each
    /// field, then (only when all of that holds) the budget, which walks every XP point and stretch of the route.
    /// </summary>
    public static IReadOnlyList<string> Problems(LevelDefinition level)
    {
        var problems = new List<string>();
        // Only failures are recorded and nothing is thrown, so checking goes on and one pass can
        // report several problems.
        void Check(bool ok, string field, string problem)
        {
            if (!ok)
                problems.Add($"{field}: {problem}");
        }

        LevelLimits.CheckSizes(level, Check);
        // An oversized list ends the work here, before any loop in CheckFields goes through its
        // entries.
        if (problems.Count > 0)
            return problems;
        CheckFields(level, Check);
        if (problems.Count == 0)
            CheckBudget(level, Check);
        return problems;
    }

    /// <summary>
    /// Each check runs even when an earlier one failed, so one mistake can bring several messages.
    /// </summary>
    private static void CheckFields(LevelDefinition level, Action<bool, string, string> check)
    {
        check(level.level is >= 1 and <= LevelCount, "level", $"{level.level} is not a level number from 1 to {LevelCount}");
        check(!string.IsNullOrWhiteSpace(level.title), "title", "is empty");
        LevelLimits.InRange(level.timeLimitS, 1, LevelLimits.MaxTimeLimitS, "timeLimitS", " s", check);
        check(level.maxXP >= 0, "maxXP", $"{level.maxXP} must not be negative");
        LevelLimits.InRange(level.reward, 0, LevelLimits.MaxReward, "reward", "", check);
        CheckRoute(level.route, check);
        // An empty route sums to 0, so the start platform is then reported too, since no distance
        // is both at least 10 and below 0.
        var length = level.route.Sum(p => p.trackLengthM);
        CheckStart(level.start, length, check);
        CheckStops(level, length, check);
        CheckAscending(level.savePoints, level.start.atM, length, "savePoints", check);
        CheckSpotCameras(level.spotCameras, length, check);
        CheckSky(level.sky, check);
        CheckScenery(level.scenery, check);
        // These two get the same length and callback, so their problems also keep the budget round
        // from running.
        ZoneValidator.Check(level, length, check);
        SetPieceValidator.Check(level, length, check);
    }

    private static void CheckRoute(RoutePiece[] route, Action<bool, string, string> check)
    {
        check(route.Length > 0, "route", "has no pieces");
        var length = route.Sum(p => p.trackLengthM);
        check(length <= LevelLimits.MaxRouteM, "route", $"is {Number(length)} m long; {Number(LevelLimits.MaxRouteM)} m at most");
        for (var i = 0; i < route.Length; i++)
        {
            var piece = route[i];
            var field = $"route[{i}]";
            if (piece.isArc)
            {
                check(piece.radiusM >= MinArcRadiusM, $"{field}.radiusM", $"{Number(piece.radiusM)} is tighter than a train can take ({Number(MinArcRadiusM)} m at least)");
                check(piece.radiusM <= LevelLimits.MaxArcRadiusM, $"{field}.radiusM", $"{Number(piece.radiusM)} is wider than any curve of a line ({Number(LevelLimits.MaxArcRadiusM)} m at most); use a straight");
                // The sign gives the direction of the turn, so -90 passes like 90, while 0 and
                // anything past 180 either way fail.
                check(piece.degrees != 0f && MathF.Abs(piece.degrees) <= 180f, $"{field}.degrees", $"{Number(piece.degrees)} must turn, by at most 180 degrees either way");
                // Written as a negated "less than" so that a length that is not a number passes
                // here; the radius and degrees checks above already report such input. An arc of
                // 60 m radius over half a degree is about 0.52 m long and fails.
                check(!(piece.trackLengthM < LevelLimits.MinPieceM), $"{field}.degrees", $"{Number(piece.degrees)} on {Number(piece.radiusM)} m makes an arc shorter than {Number(LevelLimits.MinPieceM)} m");
                // Exact comparison with 0 works because the value is read from the file, not
                // calculated.
                check(piece.lengthM == 0f, $"{field}.lengthM", "an arc takes its length from radiusM and degrees; leave lengthM out");
            }
            else
            {
                check(piece.lengthM >= LevelLimits.MinPieceM, $"{field}.lengthM", $"{Number(piece.lengthM)} must be {Number(LevelLimits.MinPieceM)} m at least (or give radiusM and degrees for an arc)");
                check(piece.lengthM <= LevelLimits.MaxRouteM, $"{field}.lengthM", $"{Number(piece.lengthM)} is longer than a route may be ({Number(LevelLimits.MaxRouteM)} m at most)");
                check(piece.degrees == 0f, $"{field}.degrees", "a straight does not turn; give radiusM for an arc");
                check(piece.radiusM == 0f, $"{field}.radiusM", $"{Number(piece.radiusM)} must be above 0 for an arc, or left out for a straight");
            }
            // Runs for straights and arcs alike; a grade that is not a number fails, since
            // comparing it gives false.
            check(MathF.Abs(piece.grade) <= MaxGrade, $"{field}.grade", $"{Number(piece.grade)} is steeper than {Number(MaxGrade)}");
        }
    }

    private static void CheckStart(StartPlatform start, float length, Action<bool, string, string> check)
    {
        check(start.atM >= 10f && start.atM < length, "start.atM", $"{Number(start.atM)} must lie on the route, at least 10 m from its start (the route is {Number(length)} m)");
        check(start.passengers is >= 0 and <= 12, "start.passengers", $"{start.passengers} must be from 0 to 12");
        check(!string.IsNullOrWhiteSpace(start.name), "start.name", "is empty");
    }

    private static void CheckStops(LevelDefinition level, float length, Action<bool, string, string> check)
    {
        var stops = level.stops;
        // Wrong stations are left out of the count, so three stops with one wrong need stations to
        // be 2.
        var counted = stops.Count(s => !s.wrong);
        check(counted == level.stations, "stations", $"{level.stations} does not match the {counted} stops that are not wrong stations");
        // The first stop's zone must begin beyond the start platform's own distance.
        var previousEnd = level.start.atM;
        for (var i = 0; i < stops.Length; i++)
        {
            var stop = stops[i];
            var field = $"stops[{i}]";
            var half = stop.zoneLengthM / 2f;
            check(!string.IsNullOrWhiteSpace(stop.name), $"{field}.name", "is empty");
            check(stop.zoneLengthM >= 8f, $"{field}.zoneLengthM", $"{Number(stop.zoneLengthM)} is too short to stop in (8 m at least)");
            // The whole zone must clear the one before, not just its middle. After a 40 m zone at
            // 500 m, which ends at 520, another 40 m zone must be centred beyond 540 m.
            check(stop.atM - half > previousEnd, $"{field}.atM", $"{Number(stop.atM)} must come after the stop before it (ends at {Number(previousEnd)} m), zones in route order");
            check(stop.atM + half < length, $"{field}.atM", $"{Number(stop.atM)} lies beyond the end of the route ({Number(length)} m)");
            check(stop.passengers is >= 0 and <= 12, $"{field}.passengers", $"{stop.passengers} must be from 0 to 12");
            LevelLimits.InRange(stop.figures, 0, 12, $"{field}.figures", "", check);
            // The lower bound is the larger of 30 m and the zone, so a 50 m zone needs a platform
            // of 50 to 400 m. A zone longer than 400 m leaves no length that passes.
            LevelLimits.InRange(stop.platformLengthM, MathF.Max(stop.zoneLengthM, 30f), 400f, $"{field}.platformLengthM", " m (30 m at least, and as long as the stop zone)", check);
            // Moved on even when this stop failed, so the next one is measured against its direct
            // neighbour.
            previousEnd = stop.atM + half;
        }
        // The guard keeps the index from the end off an empty list; a level without stops passes
        // here and is judged by the stations count alone.
        if (stops.Length > 0)
            check(!stops[^1].wrong, $"stops[{stops.Length - 1}].wrong", "the last stop ends the level, so it cannot be a wrong station");
    }

    /// <summary>
    /// Both bounds are strict: a distance equal to the one before it, to the starting value or to
    /// the route's length is a problem. An empty list passes.
    /// </summary>
    private static void CheckAscending(float[] distances, float from, float length, string field, Action<bool, string, string> check)
    {
        var previous = from;
        for (var i = 0; i < distances.Length; i++)
        {
            check(distances[i] > previous && distances[i] < length, $"{field}[{i}]", $"{Number(distances[i])} must lie on the route after {Number(previous)} m, in route order");
            previous = distances[i];
        }
    }

    private static void CheckSpotCameras(SpotCameraZone[] zones, float length, Action<bool, string, string> check)
    {
        for (var i = 0; i < zones.Length; i++)
        {
            var zone = zones[i];
            var field = $"spotCameras[{i}]";
            // The stretch may touch both ends of the route but must have some length, so equal
            // ends fail.
            check(zone.fromM >= 0f && zone.fromM < zone.toM && zone.toM <= length, field, $"{Number(zone.fromM)} to {Number(zone.toM)} m must be a stretch of the route ({Number(length)} m)");
            check(zone.offsetM.Length == 3, $"{field}.offsetM", "needs three numbers: right, up, along");
            // All is true for an empty array, so a missing offset is reported only by the count
            // check above. The limit holds for each number by itself, not for the combined
            // distance.
            check(zone.offsetM.All(m => MathF.Abs(m) <= 200f), $"{field}.offsetM", "puts the camera more than 200 m from the track");
            // The camera's own place need not lie inside its zone, only on the route.
            check(zone.cameraAtM >= 0f && zone.cameraAtM <= length, $"{field}.cameraAtM", $"{Number(zone.cameraAtM)} must lie on the route (0 to {Number(length)} m)");
        }
    }

    private static void CheckBudget(LevelDefinition level, Action<bool, string, string> check)
    {
        var points = 0;
        // Takes at most one point over the limit in total, which is enough to know it is broken.
        // With a limit of 2,000, a run of 1,500 points followed by one of 5,000 stops after 501 of
        // the second, at 2,001, and later runs take none.
        foreach (var run in level.xpPoints)
            points += run.Points().Take(LevelLimits.MaxXpPoints + 1 - points).Count();
        check(points <= LevelLimits.MaxXpPoints, "xpPoints", $"hold more than {LevelLimits.MaxXpPoints} points");
        // The estimates below are made only for a level within the point limit.
        if (points > LevelLimits.MaxXpPoints)
            return;
        var perfect = LevelBudget.PerfectXP(level);
        // Equality passes, so a level may ask for a perfect run.
        check(level.maxXP <= perfect, "maxXP", $"{level.maxXP} is above the {perfect} XP of a perfect run, so three stars cannot be had");
        var needed = LevelBudget.NeededS(level);
        // The limit is compared with the estimate after the margin is applied, and the message
        // shows both figures so the file can be corrected.
        check(level.timeLimitS >= needed, "timeLimitS", $"{level.timeLimitS} is below the {Number(needed)} s the autopilot needs ({Number(LevelBudget.EstimatedS(level))} s estimated, times {Number(LevelBudget.TimeMargin)})");
    }

    private static void CheckSky(SkySettings sky, Action<bool, string, string> check)
    {
        check(sky.julianDate is >= 1f and <= 366f, "sky.julianDate", $"{Number(sky.julianDate)} must be a day of the year, 1 to 366");
        // Midnight is written as 0, as 24 itself is refused. The range patterns also refuse a
        // value that is not a number.
        check(sky.time is >= 0f and < 24f, "sky.time", $"{Number(sky.time)} must be an hour from 0 to 24");
        check(sky.latitude is >= -90f and <= 90f, "sky.latitude", $"{Number(sky.latitude)} must be from -90 to 90");
        LevelLimits.InRange(sky.longitude, -180f, 180f, "sky.longitude", "", check);
        LevelLimits.InRange(sky.meridian, -12f, 14f, "sky.meridian", " hours", check);
        LevelLimits.InRange(sky.turbidity, 1f, 10f, "sky.turbidity", "", check);
    }

    /// <summary>
    /// Zero is accepted for each of these, so a level can do without trees, station buildings or
    /// hills.
    /// </summary>
    private static void CheckScenery(ScenerySettings scenery, Action<bool, string, string> check)
    {
        LevelLimits.InRange(scenery.treesPerKm, 0, 400, "scenery.treesPerKm", "", check);
        LevelLimits.InRange(scenery.buildingsPerStation, 0, 12, "scenery.buildingsPerStation", "", check);
        LevelLimits.InRange(scenery.hillsM, 0f, 40f, "scenery.hillsM", " m", check);
    }

    // Far-off values in powers of ten, so that a runaway number does not print as forty digits.
    internal static string Number(float value) =>
        value.ToString(MathF.Abs(value) < 1e7f ? "0.###" : "0.###e+0", CultureInfo.InvariantCulture);
}
