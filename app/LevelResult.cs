using System.Diagnostics;
using System.Globalization;
using Railwright.Game.Level;
using Railwright.Platform.Storage;

namespace Railwright.App;

/// <summary>How an autoplayed level ended, as the results screens read it from the level's run.</summary>
public sealed record LevelResult(bool completed, int level, int stationsReached, int totalStations, int xp, int stars, int timeLeftS)
{
    public static LevelResult Of(LevelRun run, bool completed) =>
        new(completed, run.Level, run.StationsReached, run.Stations, run.XP, run.StarsEarned(), Math.Max(0, (int)MathF.Floor(run.TimeLeftS)));

    public int exitCode => completed ? ExitCodes.Ok : ExitCodes.LevelFailed;

    /// <summary>The result line; saved=no when anything the run stored so far was kept in memory only; the simulated and the wall seconds of the whole process.</summary>
    public string Line() => Line(saved: StoredSettings.Problem is null);

    private string Line(bool saved) => string.Create(CultureInfo.InvariantCulture,
        $"result: {(completed ? "completed" : "failed")} level={level} stations={stationsReached}/{totalStations} xp={xp} stars={stars} time_left={timeLeftS} saved={(saved ? "yes" : "no")}"
        + $" sim_s={Time.unscaledTimeAsDouble:F1} wall_s={WallSeconds():F2}");

    // Since the process started, its start-up included: the whole run's speed is sim_s / wall_s.
    private static double WallSeconds() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
}
