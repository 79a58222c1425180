/*
 * Gathers the faults in a level definition as a list of "field: problem" texts, going on after a
 * failure so that one pass can report several. Problems owns the list and hands its local Check to
 * the helper methods, to ZoneValidator and to the budget check as a delegate, so their findings
 * land in the same list in call order. The route's length is summed once from its pieces and
 * shared by the checks that place things along the track.
 */
using System.Globalization;

namespace Railwright.Game.Content;

/// <summary>Checks a level's numbers make a playable level, naming the field and the problem for each that does not.</summary>
public static class LevelValidator
{
    /// <summary>
    /// Also sizes the star table that LevelTrains indexes with level - 1, so a level number outside
    /// 1 to 15 would fall off that array.
    /// </summary>
    public const int LevelCount = 15;
    public const float MinArcRadiusM = 60f;
    /// <summary>
    /// Rise per metre, compared without its sign, so 0.06 allows 6 m up or down in 100 m.
    /// </summary>
    public const float MaxGrade = 0.06f;

    /// <summary>
    /// An empty list means the level passed.
    /// </summary>
    public static IReadOnlyList<string> Problems(LevelDefinition level)
    {
        var problems = new List<string>();
        // The problem text is built before the call, even when the check holds, so its expressions
        // must be able to run on good values too.
        void Check(bool ok, string field, string problem)
        {
            if (!ok)
                problems.Add($"{field}: {problem}");
        }

        Check(level.level is >= 1 and <= LevelCount, "level", $"{level.level} is not a level number from 1 to {LevelCount}");
        Check(!string.IsNullOrWhiteSpace(level.title), "title", "is empty");
        Check(level.timeLimitS > 0, "timeLimitS", $"{level.timeLimitS} must be above 0");
        Check(level.maxXP >= 0, "maxXP", $"{level.maxXP} must not be negative");
        Check(level.reward >= 0, "reward", $"{level.reward} must not be negative");
        CheckRoute(level.route, Check);
        // An arc counts by its curve: radius 60 m through 90 degrees adds about 94.2 m. An empty
        // route gives 0, and then the start is reported as well.
        var length = level.route.Sum(p => p.trackLengthM);
        CheckStart(level.start, length, Check);
        CheckStops(level, length, Check);
        CheckAscending(level.savePoints, level.start.atM, length, "savePoints", Check);
        CheckSpotCameras(level.spotCameras, length, Check);
        CheckSky(level.sky, Check);
        ZoneValidator.Check(level, length, Check);
        CheckBudget(level, Check);
        return problems;
    }

    private static void CheckRoute(RoutePiece[] route, Action<bool, string, string> check)
    {
        check(route.Length > 0, "route", "has no pieces");
        for (var i = 0; i < route.Length; i++)
        {
            var piece = route[i];
            var field = $"route[{i}]";
            // A radius of 0 or less makes the piece a straight, so degrees given without a radius
            // are reported in the other branch.
            if (piece.isArc)
            {
                check(piece.radiusM >= MinArcRadiusM, $"{field}.radiusM", $"{Number(piece.radiusM)} is tighter than a train can take ({Number(MinArcRadiusM)} m at least)");
                check(piece.degrees != 0f && MathF.Abs(piece.degrees) <= 180f, $"{field}.degrees", $"{Number(piece.degrees)} must turn, by at most 180 degrees either way");
                check(piece.lengthM == 0f, $"{field}.lengthM", "an arc takes its length from radiusM and degrees; leave lengthM out");
            }
            else
            {
                check(piece.lengthM > 0f, $"{field}.lengthM", $"{Number(piece.lengthM)} must be above 0 (or give radiusM and degrees for an arc)");
                check(piece.degrees == 0f, $"{field}.degrees", "a straight does not turn; give radiusM for an arc");
            }
            check(MathF.Abs(piece.grade) <= MaxGrade, $"{field}.grade", $"{Number(piece.grade)} is steeper than {Number(MaxGrade)}");
        }
    }

    private static void CheckStart(StartPlatform start, float length, Action<bool, string, string> check)
    {
        check(start.atM >= 10f && start.atM < length, "start.atM", $"{Number(start.atM)} must lie on the route, at least 10 m from its start (the route is {Number(length)} m)");
        check(start.passengers is >= 0 and <= 12, "start.passengers", $"{start.passengers} must be from 0 to 12");
    }

    private static void CheckStops(LevelDefinition level, float length, Action<bool, string, string> check)
    {
        var stops = level.stops;
        var counted = stops.Count(s => !s.wrong);
        // Four stops with one of them wrong need stations to be 3.
        check(counted == level.stations, "stations", $"{level.stations} does not match the {counted} stops that are not wrong stations");
        // The first zone must begin beyond the start position, so that serves as the end of a stop
        // before it.
        var previousEnd = level.start.atM;
        for (var i = 0; i < stops.Length; i++)
        {
            var stop = stops[i];
            var field = $"stops[{i}]";
            var half = stop.zoneLengthM / 2f;
            check(!string.IsNullOrWhiteSpace(stop.name), $"{field}.name", "is empty");
            check(stop.zoneLengthM >= 8f, $"{field}.zoneLengthM", $"{Number(stop.zoneLengthM)} is too short to stop in (8 m at least)");
            // Zones may not even touch: a 20 m zone at 500 ends at 510, so the next 20 m zone must
            // have its middle beyond 520.
            check(stop.atM - half > previousEnd, $"{field}.atM", $"{Number(stop.atM)} must come after the stop before it (ends at {Number(previousEnd)} m), zones in route order");
            check(stop.atM + half < length, $"{field}.atM", $"{Number(stop.atM)} lies beyond the end of the route ({Number(length)} m)");
            check(stop.passengers is >= 0 and <= 12, $"{field}.passengers", $"{stop.passengers} must be from 0 to 12");
            previousEnd = stop.atM + half;
        }
        // The guard keeps stops[^1] from throwing when there are no stops.
        if (stops.Length > 0)
            check(!stops[^1].wrong, $"stops[{stops.Length - 1}].wrong", "the last stop ends the level, so it cannot be a wrong station");
    }

    /// <summary>
    /// Equal distances fail, as does one at the start or at the route's end. After a failure the
    /// comparison moves on to the failed value: from 100, the list 300, 200, 250 reports only 200.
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
            // A zone may end exactly at the route's end, but one with no length fails.
            check(zone.fromM >= 0f && zone.fromM < zone.toM && zone.toM <= length, field, $"{Number(zone.fromM)} to {Number(zone.toM)} m must be a stretch of the route ({Number(length)} m)");
            check(zone.offsetM.Length == 3, $"{field}.offsetM", "needs three numbers: right, up, along");
        }
    }

    /// <summary>
    /// Both bounds are inclusive: maxXP may equal the perfect run's XP, and the time limit may
    /// equal the needed seconds.
    /// </summary>
    private static void CheckBudget(LevelDefinition level, Action<bool, string, string> check)
    {
        var perfect = LevelBudget.PerfectXP(level);
        check(level.maxXP <= perfect, "maxXP", $"{level.maxXP} is above the {perfect} XP of a perfect run, so three stars cannot be had");
        var needed = LevelBudget.NeededS(level);
        check(level.timeLimitS >= needed, "timeLimitS", $"{level.timeLimitS} is below the {Number(needed)} s the autopilot needs ({Number(LevelBudget.EstimatedS(level))} s estimated, times {Number(LevelBudget.TimeMargin)})");
    }

    private static void CheckSky(SkySettings sky, Action<bool, string, string> check)
    {
        check(sky.julianDate is >= 1f and <= 366f, "sky.julianDate", $"{Number(sky.julianDate)} must be a day of the year, 1 to 366");
        // Midnight is written 0, as 24 itself is refused.
        check(sky.time is >= 0f and < 24f, "sky.time", $"{Number(sky.time)} must be an hour from 0 to 24");
        check(sky.latitude is >= -90f and <= 90f, "sky.latitude", $"{Number(sky.latitude)} must be from -90 to 90");
    }

    /// <summary>
    /// Rounds to three decimals in the text only, since the checks compare the full value. The
    /// invariant culture keeps the decimal point a dot on any machine.
    /// </summary>
    internal static string Number(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
