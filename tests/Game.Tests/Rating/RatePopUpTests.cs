/*
 * Checks the rating pop-up that the menu shows over itself: when it appears, how the stars choose
 * between the two answer buttons, and what each answer saves. Configure must come first, as it
 * starts the hub, sets the offer and registers the scenes; OpenMenu then loads the menu with the
 * daily bonus out of the way. Opened links and library calls are recorded, and the rated flag is
 * read both in memory and on disk.
 */
using Railwright.Game.Content;
using Railwright.Game.Services;
using Railwright.Game.Shell;
using Railwright.Game.Tests.Daily;
using Railwright.Game.Tests.Services;

namespace Railwright.Game.Tests.Rating;

/// <summary>The rating pop-up over the menu: when the configuration offers it, the stars, and what each answer leaves behind.</summary>
public sealed class RatePopUpTests : HubTest
{
    private const string StorePage = "market://details?id=com.railwright.game";
    private const string ThanksToast = "showMessage(Thank you for your feedback)";

    private readonly List<string> opened = [];

    public RatePopUpTests() => Application.SetUrlOpener(opened.Add);

    /// <summary>
    /// The search includes inactive objects, so the handler and its pop-up can be examined while
    /// they are hidden.
    /// </summary>
    private static RatePopHandler Handler => EngineObject.FindObjectsOfType<RatePopHandler>(includeInactive: true).Single();

    private static GameObject PopUpObject => Handler.RatePopObj!;

    private static RatePopUp_Kestrel PopUp => PopUpObject.GetComponent<RatePopUp_Kestrel>()!;

    private static bool Shown => PopUpObject.activeSelf;

    private static Button ButtonNamed(string name) =>
        PopUpObject.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.name == name);

    private void Configure(bool enabled, params int[] levels)
    {
        StartHub();
        // StartHub has to run first, because the offer is written into the base data that it
        // provides.
        Records.BaseData!.RatePopUp = new RatePopUp { isEnabled = enabled, levelNumbers = [.. levels] };
        ShellScenes.RegisterAll();
    }

    private void OpenMenu()
    {
        // With today's reward already taken the daily bonus does not open, so it cannot hold the
        // pop-up back.
        DailyRewardsTaken.Today();
        Host.LoadScene(Menu.SceneName);
        Host.RunSeconds(1f);
        // Calls made while the menu opened are dropped, so a test can compare the whole list with
        // what its own presses caused.
        Library.Forget();
    }

    private void Press(string name) => Host.Click(ScreenPoint.Centre(ButtonNamed(name).rectTransform));

    /// <summary>
    /// A star counts as filled when its first child is active. Positions are returned from 1, so
    /// stars at indices 0 to 2 give 1, 2, 3.
    /// </summary>
    private int[] FilledStars() => [.. PopUp.Stars.Select((s, i) => (s, i)).Where(x => x.s.GetChild(0).gameObject.activeSelf).Select(x => x.i + 1)];

    /// <summary>
    /// The first row meets every condition; each of the others breaks just one: the switch, level 3
    /// in the list, or not yet rated.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 3, 7, 10 }, false, true)]
    [InlineData(false, new[] { 3, 7, 10 }, false, false)]
    [InlineData(true, new[] { 7, 10 }, false, false)]
    [InlineData(true, new[] { 3, 7, 10 }, true, false)]
    public void The_menu_offers_the_pop_up_only_when_enabled_listing_level_3_and_not_yet_rated(bool enabled, int[] levels, bool rated, bool shown)
    {
        Configure(enabled, levels);
        Data.isRated = rated;

        OpenMenu();

        Assert.Equal(shown, Shown);
        Assert.Equal(0, PopUp.selectedStars);
        Assert.Empty(FilledStars());
    }

    [Fact]
    public void Without_the_hub_the_pop_up_never_shows()
    {
        ShellObjects.EnsurePersistent();
        ShellScenes.RegisterAll();
        Host.Step();

        OpenMenu();

        // The game data is loaded even without the hub, so the pop-up's absence is not due to
        // missing data.
        Assert.NotNull(GameDataHandler.Instance!.GameData);
        Assert.False(Shown);
    }

    [Fact]
    public void Three_stars_lead_to_thank_you_and_five_then_switch_to_rate_with_all_five_filled()
    {
        Configure(true, 3);
        OpenMenu();
        Assert.False(PopUp.RateButton!.activeSelf || PopUp.ThankYouButton!.activeSelf);

        // The star buttons are named from 0, so button 2 selects three stars and button 4 selects
        // five.
        Press("2");
        Assert.Equal((3, true, false), (PopUp.selectedStars, PopUp.ThankYouButton!.activeSelf, PopUp.RateButton!.activeSelf));
        Assert.Equal([1, 2, 3], FilledStars());

        Press("4");
        Assert.Equal((5, false, true), (PopUp.selectedStars, PopUp.ThankYouButton!.activeSelf, PopUp.RateButton!.activeSelf));
        Assert.Equal([1, 2, 3, 4, 5], FilledStars());

        // Choosing a lower star must also empty those above it, so the fill follows the last press
        // and not the highest.
        Press("0");
        Assert.Equal([1], FilledStars());
    }

    [Fact]
    public void Rate_opens_the_store_page_marks_the_game_rated_on_disk_and_it_is_never_asked_again()
    {
        Configure(true, 3);
        OpenMenu();

        // Button 3 gives four stars, which is already enough for the Rate button, while three
        // stars lead to Thank you.
        Press("3");
        Press("Rate");

        Assert.False(Shown);
        Assert.Equal([StorePage], opened);
        Assert.True(Data.isRated);
        Assert.True(DataOnDisk()!.isRated);
        OpenMenu();
        Assert.False(Shown);
    }

    [Fact]
    public void Thank_you_thanks_with_a_toast_opens_nothing_and_the_game_is_never_asked_again()
    {
        Configure(true, 3);
        OpenMenu();

        Press("1");
        Press("Thank you");

        Assert.False(Shown);
        Assert.Equal([ThanksToast], Library.Calls);
        Assert.Empty(opened);
        // A low rating also counts as an answer, so the flag is saved although no store page
        // opens.
        Assert.True(DataOnDisk()!.isRated);
        OpenMenu();
        Assert.False(Shown);
    }

    [Fact]
    public void Later_closes_it_and_leaves_the_player_to_be_asked_the_next_time_the_menu_opens()
    {
        Configure(true, 3);
        OpenMenu();

        // Escape stands for Later here; the rated flag stays false, so the next menu can ask
        // again.
        Host.TapKey(KeyCode.Escape);

        Assert.False(Shown);
        Assert.False(Data.isRated);
        Assert.Empty(opened);
        Assert.Empty(Library.Calls);
        OpenMenu();
        Assert.True(Shown);
    }

    [Fact]
    public void On_a_day_with_a_streak_bonus_the_pop_up_waits_until_the_bonus_is_claimed_and_the_menu_is_back()
    {
        Configure(true, 3);
        // The menu is loaded directly because OpenMenu would mark the day's reward as taken and
        // the bonus would not appear.
        Host.LoadScene(Menu.SceneName);
        Host.RunSeconds(1f);
        var bonus = EngineObject.FindObjectOfType<DailyBonusScript>()!;
        Assert.True(bonus.DailyBonusObj!.activeSelf);
        Assert.False(Shown);

        Host.TapKey(KeyCode.Return);
        // The extra 0.2 s carries the clock past the claim delay, after which the bonus closes and
        // the pop-up may open.
        Host.RunSeconds(DailyBonusScript.ClaimDelayS + 0.2f);

        Assert.False(bonus.DailyBonusObj.activeSelf);
        Assert.True(Shown);
    }

    [Fact]
    public void The_pop_up_takes_the_keys_from_the_menu_under_it()
    {
        Configure(true, 3);
        OpenMenu();

        Host.TapKey(KeyCode.Return);
        // The wait gives the menu time to change scene if the key had reached it; still being on
        // the menu shows that it did not.
        Host.RunSeconds(1.5f);

        Assert.Equal(Menu.SceneName, SceneManager.GetActiveScene().name);
    }
}
