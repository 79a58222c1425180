using Railwright.Game.Services;

namespace Railwright.Game.Tests.Analytics;

/// <summary>The level-end calls report their pages beside their interstitials, and the diagnostic checklist reports Game_Page.</summary>
public sealed class LevelEndReportTests : AnalyticsTest
{
    private readonly RecordingSdks sdks = new();

    public static TheoryData<BaseData?, string[]> Configurations => new()
    {
        // Without a configuration, or without alternating ads, every call reports.
        { null, ["Level_Completed", "Level_Failed", "Level_Failed", "Level_Failed", "Pause_To_Home"] },
        { new BaseData { isalterAds = false }, ["Level_Completed", "Level_Failed", "Level_Failed", "Level_Failed", "Pause_To_Home"] },
        // Alternating: only the failures that show an interstitial (the 1st and 3rd) report.
        { new BaseData { isalterAds = true }, ["Level_Completed", "Level_Failed", "Level_Failed", "Pause_To_Home"] },
    };

    [Theory]
    [MemberData(nameof(Configurations))]
    public void Each_level_end_call_reports_its_page_when_it_starts_its_interstitial(BaseData? config, string[] pages)
    {
        sdks.Install();
        StartHub(config);

        Hub.ShowLevelCompletedInterstitialAd();
        Hub.ShowLevelFailedInterstitialAd();
        Hub.ShowLevelFailedInterstitialAd();
        Hub.ShowLevelFailedInterstitialAd();
        Hub.ShowPauseToHomeInterstitalAd();

        Assert.Equal(pages, sdks.EventsOf("engine"));
        Assert.Equal(pages, sdks.EventsOf("crash"));
    }

    [Fact]
    public void The_checklist_reports_the_level_ends_and_then_Game_Page_once()
    {
        sdks.Install();
        StartHub();

        LoadScene("Diagnostics", () => new GameObject("Checks").AddComponent<CheckList>());
        Host.RunFrames(5);

        Assert.Equal(["Level_Completed", "Level_Failed", "Pause_To_Home", "Game_Page"], sdks.EventsOf("game"));
    }
}
