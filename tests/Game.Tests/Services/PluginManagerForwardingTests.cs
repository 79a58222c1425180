/*
 * Calls the hub's short services directly and compares what reaches the native library or the URL
 * opener. Each test starts the hub first, since the records it then changes exist only after the
 * start-up. Configure sets the prompts' levels and switch and clears the recorded calls, so a
 * prompt shows up as exactly one showAlertDialog call or none.
 */
using Railwright.Game.Services;

namespace Railwright.Game.Tests.Services;

/// <summary>The hub's one-line services: the prompts that depend on the configuration, the store links, and nothing at all without the bridge.</summary>
public sealed class PluginManagerForwardingTests : HubTest
{
    private const string RateDialog = "showAlertDialog(Railwright, Please Rate this game, Rate US, Cancel, False)";
    private const string ShareDialog = "showAlertDialog(Railwright, Come and drive, Share, Cancel, False)";

    private void Configure(bool rateEnabled, bool rated)
    {
        Records.BaseData!.RatePopUp = new RatePopUp { isEnabled = rateEnabled, levelNumbers = [3, 7, 10] };
        Records.BaseData.SharePopUp = new SharePopUp { levelNumbers = [5, 8, 9], message = "Come and drive" };
        Data.isRated = rated;
        Library.Forget();
    }

    /// <summary>
    /// Rows two to four each break one condition: the switch is off, the game is already rated, or
    /// level 4 is missing from 3, 7 and 10.
    /// </summary>
    [Theory]
    [InlineData(3, true, false, true)]
    [InlineData(3, false, false, false)]
    [InlineData(3, true, true, false)]
    [InlineData(4, true, false, false)]
    public void The_rating_prompt_of_a_level_asks_only_when_enabled_listed_and_not_yet_rated(int level, bool enabled, bool rated, bool asks)
    {
        StartHub();
        Configure(enabled, rated);

        Hub.ShowRatePopUp(level);

        Assert.Equal(asks ? [RateDialog] : [], Library.Calls);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void The_share_prompt_of_a_level_asks_when_the_level_is_listed_and_has_no_switch(int level, bool asks)
    {
        StartHub();
        // The rating switch is off here, so the prompt at level 5 shows that sharing does not
        // depend on it.
        Configure(rateEnabled: false, rated: false);

        Hub.ShowSharePopUp(level);

        Assert.Equal(asks ? [ShareDialog] : [], Library.Calls);
    }

    /// <summary>
    /// A dotted id opens a game's page and a name with a space opens the publisher's search.
    /// Entries with "&amp;", "?" or "=", which could add to the link's query, open nothing.
    /// </summary>
    [Theory]
    [InlineData("com.railwright.signalbox", "market://details?id=com.railwright.signalbox")]
    [InlineData("Railwright Studio", "market://search?q=pub:Railwright Studio")]
    [InlineData("evil.com&x=1", null)]
    [InlineData("Studio?id=x", null)]
    public void More_games_opens_a_games_page_for_a_package_id_and_the_publishers_search_for_a_name(string moreGames, string? opened)
    {
        StartHub();
        Records.CommonData!.MoreGames = moreGames;
        var urls = new List<string>();
        Application.SetUrlOpener(urls.Add);

        Hub.MoreGames();
        // Runs in every case, so its link proves the opener works when MoreGames opens nothing.
        Hub.RateUS();

        Assert.Equal(opened is null ? ["market://details?id=com.railwright.game"] : [opened, "market://details?id=com.railwright.game"], urls);
    }

    [Fact]
    public void Without_the_bridge_or_the_configuration_every_service_does_nothing()
    {
        StartHub();
        Library.Forget();
        // The configuration goes while the bridge is still there, so the two prompts are stopped
        // by the missing records alone. The bridge is removed only afterwards, for the services
        // that need nothing else.
        Records.BaseData = null;
        Hub.ShowRatePopUp();
        Hub.ShowSharePopUp(5);
        KestrelLibHandler_Kestrel.Instance = null;

        Hub.ShowToast("hello");
        Hub.ShowLoading();
        Hub.NativeShare(NativeShare.COMMON);
        Hub.ShowPromoPage("Code?", "Apply", "Cancel");

        Assert.Empty(Library.Calls);
    }
}
