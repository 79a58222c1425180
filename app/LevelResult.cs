using System.Globalization;
using Railwright.Game.Level;
using Railwright.Platform.Storage;

namespace Railwright.App;

/// <summary>How an autoplayed level ended, as the results screens would read it from the level's controller.</summary>
public sealed record LevelResult(bool completed, int level, int stationsReached, int totalStations, int xp, int stars, int timeLeftS)
{
    public static LevelResult Of(TrainController controller, bool completed, Game.Level.Timer? timer)
    {
        var scale = controller.CurLevel >= 1 && controller.CurLevel <= controller.maxXP.Length ? controller.maxXP[controller.CurLevel - 1] : 0;
        var left = timer is null ? 0 : Math.Max(0, (int)MathF.Floor(timer.timeLeft));
        return new LevelResult(completed, controller.CurLevel, controller.StationsReached, controller.TotalStations, controller.TotalXP,
            TrainController.StarsFor(controller.TotalXP, scale), left);
    }

    public int exitCode => completed ? ExitCodes.Ok : ExitCodes.LevelFailed;

    /// <summary>The result line; saved=no when anything the run stored so far was kept in memory only.</summary>
    public string Line() => Line(saved: StoredSettings.Problem is null);

    private string Line(bool saved) => string.Create(CultureInfo.InvariantCulture,
        $"result: {(completed ? "completed" : "failed")} level={level} stations={stationsReached}/{totalStations} xp={xp} stars={stars} time_left={timeLeftS} saved={(saved ? "yes" : "no")}");
}
