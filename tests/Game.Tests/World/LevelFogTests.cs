using Railwright.Game.Tests.Level;
using Railwright.Game.Tests.Shell;
using Railwright.Platform.Hosting;

namespace Railwright.Game.Tests.World;

/// <summary>
/// Fog is decided as a level wakes, from the best frame rate the run has measured by then: the menus
/// measure it on the way in, a level opened first has nothing measured yet, and its restart has.
/// </summary>
public sealed class LevelFogTests : ShellTest
{
    [Theory]
    [InlineData(LevelEntry.ThroughTheMenu, 60f, true)]
    [InlineData(LevelEntry.ThroughTheMenu, 40f, true)]
    [InlineData(LevelEntry.ThroughTheMenu, 25f, false)]
    [InlineData(LevelEntry.Directly, 60f, false)]
    [InlineData(LevelEntry.Restarted, 60f, true)]
    [InlineData(LevelEntry.Restarted, 25f, false)]
    public void A_level_has_fog_once_the_run_has_measured_30_frames_a_second(LevelEntry entry, float framesPerSecond, bool fog)
    {
        RenderSettings.fog = !fog;

        LevelEntries.Open(new HeadlessHost(1f / framesPerSecond), entry);

        Assert.Equal(fog, RenderSettings.fog);
    }
}
