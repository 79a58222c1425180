/*
 * Tests each set piece against fixed ranges, its neighbours and the land other features need,
 * handing every result to the caller's callback as a condition, a field path and a message.
 * Nothing here stops on a failed condition, so one pass can report several faults for the same
 * piece. Check walks the four arrays in turn, and the helpers below it each state one kind of
 * rule. A clash between two kinds of piece is tested from one side only, so a tunnel over a lake
 * is reported under the tunnel's field.
 */
namespace Railwright.Game.Content;

/// <summary>
/// Checks the set pieces along the route: bridges, tunnels, towns and lakes each on the route, in route
/// order, of a sensible size, and clear of what needs level ground by the track (stations, crossings,
/// signal lines, junctions) and of each other where they would fight over the land.
/// </summary>
internal static class SetPieceValidator
{
    public const float MinBridgeM = 30f;
    public const float MaxBridgeM = 800f;
    public const float MinTunnelM = 40f;
    public const float MaxTunnelM = 3_000f;
    /// <summary>
    /// Towns and lakes share this range.
    /// </summary>
    public const float MinStretchM = 60f;
    public const float MaxStretchM = 5_000f;

    /// <summary>A tunnel's hill runs down past its portals; nothing that needs level ground comes nearer.</summary>
    private const float HillClearM = LandFeatures.HillRampM + 10f;

    /// <summary>
    /// The callback's first argument is true when the rule holds; length is the route's length in
    /// metres.
    /// </summary>
    public static void Check(LevelDefinition level, float length, Action<bool, string, string> check)
    {
        // Held as an array because every bridge and tunnel walks it again.
        var flats = FlatSites(level).ToArray();
        for (var i = 0; i < level.bridges.Length; i++)
        {
            var bridge = level.bridges[i];
            var field = $"bridges[{i}]";
            Stretch(bridge.fromM, bridge.toM, MinBridgeM, MaxBridgeM, length, field, check);
            LevelLimits.InRange(bridge.depthM, 3f, 30f, $"{field}.depthM", " m", check);
            Ordered(level.bridges, i, b => (b.fromM, b.toM), field, check);
            // The 20 m margins widen the bridge before the test: one from 500 to 600 m needs 480
            // to 620 m clear, so a crossing at 650 m, flat from 600 m, fails.
            Clear(bridge.fromM - 20f, bridge.toM + 20f, flats, field, "bridge", check);
        }
        for (var i = 0; i < level.tunnels.Length; i++)
        {
            var tunnel = level.tunnels[i];
            var field = $"tunnels[{i}]";
            Stretch(tunnel.fromM, tunnel.toM, MinTunnelM, MaxTunnelM, length, field, check);
            LevelLimits.InRange(tunnel.hillM, 8f, 40f, $"{field}.hillM", " m", check);
            Ordered(level.tunnels, i, t => (t.fromM, t.toM), field, check);
            Clear(tunnel.fromM - HillClearM, tunnel.toM + HillClearM, flats, field, "tunnel's hill", check);
            Apart(tunnel.fromM - HillClearM, tunnel.toM + HillClearM, level.bridges.Select(b => (b.fromM, b.toM)), field, "a bridge", check);
            // Lakes on both sides count here, since the hill is tested without regard to side.
            Apart(tunnel.fromM - HillClearM, tunnel.toM + HillClearM, level.lakes.Select(l => (l.fromM, l.toM)), field, "a lake", check);
            Apart(tunnel.fromM - HillClearM, tunnel.toM + HillClearM, level.towns.Select(t => (t.fromM, t.toM)), field, "a town", check);
        }
        for (var i = 0; i < level.towns.Length; i++)
        {
            var town = level.towns[i];
            var field = $"towns[{i}]";
            Stretch(town.fromM, town.toM, MinStretchM, MaxStretchM, length, field, check);
            LevelLimits.InRange(town.towers, 0, 12, $"{field}.towers", "", check);
            // Only a lake on the town's own side clashes; one opposite may share the same stretch.
            Apart(town.fromM, town.toM, level.lakes.Where(l => l.side == town.side).Select(l => (l.fromM, l.toM)), field, "a lake on its side", check);
            Apart(town.fromM, town.toM, level.bridges.Select(b => (b.fromM, b.toM)), field, "a bridge's valley", check);
        }
        for (var i = 0; i < level.lakes.Length; i++)
        {
            var lake = level.lakes[i];
            var field = $"lakes[{i}]";
            Stretch(lake.fromM, lake.toM, MinStretchM, MaxStretchM, length, field, check);
            LevelLimits.InRange(lake.shoreM, 12f, 200f, $"{field}.shoreM", " m", check);
            Apart(lake.fromM, lake.toM, level.bridges.Select(b => (b.fromM, b.toM)), field, "a bridge's valley", check);
            // A crossing is passed as a span of no length, so the 60 m margins alone set the
            // distance kept.
            Apart(lake.fromM - 60f, lake.toM + 60f, level.crossings.Select(c => (c.atM, c.atM)), field, "a crossing's road", check);
            var stationsOnSide = StationSites(level).Where(s => s.side == lake.side).Select(s => (s.fromM, s.toM));
            Apart(lake.fromM - 40f, lake.toM + 40f, stationsOnSide, field, "a station's village on its side", check);
        }
    }

    private static void Stretch(float from, float to, float shortest, float longest, float length, string field, Action<bool, string, string> check)
    {
        // Both bounds are strict: a piece starting at 0 or ending exactly at the route's end
        // fails.
        check(from > 0f && to < length, field, $"{LevelValidator.Number(from)} to {LevelValidator.Number(to)} m must lie on the route (0 to {LevelValidator.Number(length)} m)");
        // A reversed stretch needs no test of its own: 600 to 500 m gives -100, below any of the
        // minimums.
        check(to - from >= shortest && to - from <= longest, field, $"{LevelValidator.Number(from)} to {LevelValidator.Number(to)} m must run forward, {LevelValidator.Number(shortest)} to {LevelValidator.Number(longest)} m long");
    }

    /// <summary>
    /// Comparing with the previous entry is enough to keep the whole array apart, provided each
    /// entry also runs forward, which Stretch tests. The first entry passes before any index of -1
    /// is read.
    /// </summary>
    private static void Ordered<T>(T[] sites, int i, Func<T, (float from, float to)> span, string field, Action<bool, string, string> check) =>
        check(i == 0 || span(sites[i]).from > span(sites[i - 1]).to, $"{field}.fromM", "must come after the one before it ends, in route order");

    /// <summary>
    /// Callers add their margins beforehand, while the message gives the flat site's own range.
    /// Spans that merely touch count as a clash.
    /// </summary>
    private static void Clear(float from, float to, (float from, float to, string what)[] flats, string field, string piece, Action<bool, string, string> check)
    {
        foreach (var flat in flats)
            check(to < flat.from || from > flat.to, field, $"puts the {piece} on {flat.what} ({LevelValidator.Number(flat.from)} to {LevelValidator.Number(flat.to)} m)");
    }

    /// <summary>
    /// The same overlap test as Clear, for spans that share one description.
    /// </summary>
    private static void Apart(float from, float to, IEnumerable<(float from, float to)> others, string field, string what, Action<bool, string, string> check)
    {
        foreach (var (otherFrom, otherTo) in others)
            check(to < otherFrom || from > otherTo, field, $"overlaps {what} ({LevelValidator.Number(otherFrom)} to {LevelValidator.Number(otherTo)} m)");
    }

    /// <summary>
    /// The start is put before the stops so that its platform is kept clear too.
    /// </summary>
    private static IEnumerable<StationSite> StationSites(LevelDefinition level) =>
        level.stops.Select(StationSite.Stop).Prepend(StationSite.Start(level.start));

    // What needs level ground by the track: the platforms, the crossings' roads, the signal lines and the junctions' spurs.
    private static IEnumerable<(float from, float to, string what)> FlatSites(LevelDefinition level) =>
        StationSites(level).Select(s => (s.fromM, s.toM, $"the station {s.name}"))
            .Concat(level.crossings.Select(c => (c.atM - 50f, c.atM + 50f, "a crossing")))
            .Concat(level.signals.Select(s => (s.atM + s.crossingGapM - 40f, s.atM + s.crossingGapM + 40f, "a signal's crossing line")))
            .Concat(level.junctions.Select(j => (j.atM - 10f, j.atM + j.spurTrackLengthM + 10f, "a junction")));
}
