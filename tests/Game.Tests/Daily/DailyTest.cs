using Railwright.Game.Services;
using Railwright.Game.Shell;
using Railwright.Game.Tests.Shell;
using Railwright.Platform.Storage;

namespace Railwright.Game.Tests.Daily;

/// <summary>The shell's screens under a device clock the test sets: UTC and the local time zone.</summary>
public abstract class DailyTest : ShellTest
{
    protected DailyTest() => PluginManager.Clock = Device;

    protected DeviceClock Device { get; } = new(At("2027-01-12 09:00"));

    protected static int Money => StoredSettings.GetInt(StoredKeys.TotalMoney);

    /// <summary>A UTC time written "yyyy-MM-dd HH:mm".</summary>
    protected static DateTimeOffset At(string utc) => DateTimeOffset.ParseExact(utc + "Z", "yyyy-MM-dd HH:mmK", System.Globalization.CultureInfo.InvariantCulture);

    protected static TimeZoneInfo Zone(string id) => TimeZoneInfo.FindSystemTimeZoneById(id);

    /// <summary>
    /// Ends the run as a kill would (nothing saved on the way out) and starts a new one on the same
    /// stored settings, with the shell's scenes registered again.
    /// </summary>
    protected void NewRun()
    {
        var data = Platform.Storage.DataDirectory.Path;
        var zone = Device.LocalTimeZone;
        Platform.Hosting.EngineState.ResetForTests();
        GameStatics.ResetForTests();
        Platform.Storage.DataDirectory.Override(data);
        PluginManager.Clock = Device;
        Device.SetLocalTimeZone(zone);
        StartShell();
    }

    /// <summary>Clicks <paramref name="button"/> where it is drawn, as the mouse would.</summary>
    protected void Press(Button button) => Host.Click(ScreenPoint.Centre(button.rectTransform));
}
