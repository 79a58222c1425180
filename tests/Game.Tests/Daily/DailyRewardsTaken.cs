using Railwright.Game.Services;
using Railwright.Game.Shell;
using Railwright.Platform.Storage;

namespace Railwright.Game.Tests.Daily;

/// <summary>For screens tested as a returning player sees them: today's daily rewards already claimed.</summary>
public static class DailyRewardsTaken
{
    /// <summary>Stores the streak bonus and the seven-day reward as claimed today, by the game's clock.</summary>
    public static void Today()
    {
        var clock = PluginManager.Clock;
        StoredSettings.Commit(edit =>
        {
            edit.SetInt(DailyBonusScript.LastDayKey, DailyStreak.DayOf(clock.GetUtcNow()));
            edit.SetInt(StoredKeys.CurrentDayCount, 1);
            edit.SetInt(StoredKeys.TempForMonth, 1);
            edit.SetInt(StoredKeys.Time1, 1);
            edit.SetInt(StoredKeys.Dailyy7, 1);
            edit.SetString(StoredKeys.PlayDate, PlayDateText.ToText(clock.GetLocalNow()));
            edit.SetInt(DailyRewardNew1.CycleDayKey, 1);
            edit.SetInt(StoredKeys.RewardClaimed, 1);
        });
    }
}
