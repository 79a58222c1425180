/*
 * Places the CheckList component in a scene and reads its effects from the hub's counters and the
 * captured log, first with the scripted ad hub running and then without one, where it must leave
 * no trace.
 */
using Railwright.Game.Services;

namespace Railwright.Game.Tests.Ads;

/// <summary>The diagnostic that exercises the hub's level-related ad calls.</summary>
public sealed class CheckListTests : GameTest
{
    [Fact]
    public void Placed_in_a_scene_it_runs_the_hubs_level_calls_once_on_its_first_frame()
    {
        var config = AdHub.Config(ADSHOWINGTYPE.NORMAL, ADS.UNITY);
        config.isalterAds = true;
        var ads = AdHub.Start(Host, config);

        LoadScene("Diagnostics", () => new GameObject("Checks").AddComponent<CheckList>());
        // Ten frames are more than the first-frame work needs, so work repeated on each frame
        // would push the fail count past 1 and break the Assert.Single checks.
        Host.RunFrames(10);

        Assert.Equal(1, PluginManager.LevelFailCount);
        // Three level-end routines, and the one interstitial asked for is shown by the first of them.
        Assert.Equal((1, ADS.NONE), (ads.Networks.UnityAds.InterstitialShows, ads.Hub.LoadedAd));
        Assert.Single(Log.Messages, m => m == "Toast: No Ads please try later...");
        Assert.Single(Log.Messages, m => m.StartsWith("CheckList: the hub's date and time ", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_the_hub_it_does_nothing()
    {
        LoadScene("Diagnostics", () => new GameObject("Checks").AddComponent<CheckList>());
        Host.RunFrames(3);

        Assert.Equal(0, PluginManager.LevelFailCount);
        Assert.DoesNotContain(Log.Messages, m => m.StartsWith("CheckList", StringComparison.Ordinal));
    }
}
