using Railwright.Game.Level;
using Railwright.Game.Tests.Shell;
using Timer = Railwright.Game.Level.Timer;

namespace Railwright.Game.Tests.Level;

/// <summary>The clock on a level's first frame shows the whole limit, whatever scene the run came from.</summary>
public sealed class LevelClockStartTests : ShellTest
{
    [Theory]
    [InlineData(LevelEntry.ThroughTheMenu)]
    [InlineData(LevelEntry.Directly)]
    [InlineData(LevelEntry.Restarted)]
    public void Level1s_ten_minutes_show_as_ten_on_its_first_frame(LevelEntry entry)
    {
        LevelEntries.Open(Host, entry);
        Host.Step();

        Assert.Equal("10:00", TrainController.instance!.TimerText!.text);
        Assert.Equal(600f, TrainController.instance.GetComponent<Timer>()!.timeLeft + Host.FrameTime, 3);
    }
}
