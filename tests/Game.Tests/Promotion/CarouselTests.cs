/*
 * Plays the menu's promotion strip as a player would, with pointer, keys and clicks, and checks
 * which card ends up in view. OpenMenu must run first: it sets up the promotion, writes the
 * pictures, fills in the held set and only then loads the menu scene. OpenCarouselAt then brings a
 * chosen card to rest, so that a gesture starts from a known position. The outcome is read from
 * ShowingItem, the logical card, and from the row's x, which follows it over several frames.
 */
using System.Numerics;
using Railwright.Game.Content;
using Railwright.Game.Shell;

namespace Railwright.Game.Tests.Promotion;

/// <summary>The menu's promotion strip: its icon, the carousel's cards, dots, swipes, arrows and keys.</summary>
public sealed class CarouselTests : PromotionTest
{
    /// <summary>
    /// Width of one card in the row's units. The row rests at minus this width times the card's
    /// index, so card 2 is in view at x = -2560.
    /// </summary>
    private const float Card = 1280f;

    private static SliderMenuAdHandler Strip => SliderMenuAdHandler.Instance!;

    private static SliderView_Kestrel Carousel => SliderView_Kestrel.Instance!;

    /// <summary>
    /// The icon's parent is what gets switched on and off, so visibility is checked on the frame
    /// and not on the icon itself.
    /// </summary>
    private static GameObject IconFrame => Strip.SliderMenuAdIcon!.transform.parent!.gameObject;

    /// <summary>The menu over a device that holds the pictures of the three games, set <paramref name="version"/>.</summary>
    private void OpenMenu(int version = 1, bool online = true, params string[] installed)
    {
        // The configured version stays at 1, whatever version the device is said to hold below; a
        // test makes the two differ through the version parameter.
        StartPromotion(Config("http://127.0.0.1:1", version: 1), online, installed);
        ShellScenes.RegisterAll();
        string[] names = ["signalbox", "freightyard", "snowplough"];
        for (var i = 0; i < names.Length; i++)
        {
            // The number in the file name is the game's place in the full list, so it does not
            // shift when an installed game is left out of the strip.
            File.WriteAllBytes(DataFile($"AD{i}.jpg"), Shipped(names[i] + "_L.jpg"));
            File.WriteAllBytes(DataFile($"AD{i}_I.png"), Shipped(names[i] + "_I.png"));
        }
        (Data.miniMoregames, Data.miniMoregamesVersion) = ([.. Games], version);
        Daily.DailyRewardsTaken.Today();
        Host.LoadScene(Menu.SceneName);
        Host.RunFrames(3);
    }

    /// <summary>Opens the carousel at <paramref name="card"/> and lets the row come to rest there.</summary>
    private void OpenCarouselAt(int card)
    {
        // Opening by the icon starts at iconIndex, so setting it replaces the random choice with
        // the card a test needs.
        Strip.iconIndex = card;
        Strip.OnIconClick();
        Host.RunFrames(60);
        // Guards the starting point: a row still sliding would distort the gesture that follows.
        Assert.Equal(-Card * card, Carousel.Content!.anchoredPosition.X);
    }

    [Fact]
    public void The_icon_shows_a_random_candidates_icon_and_opens_the_carousel_at_that_game()
    {
        OpenMenu();

        Assert.True(IconFrame.activeInHierarchy);
        var shown = Strip.SliderMenuAdIcon!.GetComponent<Image>()!.sprite!.texture;
        Assert.Equal((192, 192), (shown.width, shown.height));
        Assert.Equal(Games, Strip.pkgs);

        Host.Click(ScreenPoint.Centre(Strip.SliderMenuAdIcon.GetComponent<RectTransform>()!));
        Host.RunFrames(60);

        Assert.True(Strip.SliderMenuAd!.activeInHierarchy);
        Assert.Equal(3, Carousel.childCount);
        Assert.Equal(Strip.iconIndex, Carousel.ShowingItem);
        Assert.Equal(-Card * Strip.iconIndex, Carousel.Content!.anchoredPosition.X);
        // Compares the whole row of dots, so the dot of the card in view must be checked and the
        // others must not.
        Assert.Equal([.. Enumerable.Range(0, 3).Select(i => i == Strip.iconIndex)], Strip.Dots.Select(d => d.sprite == Carousel.CheckedImage));
    }

    /// <summary>
    /// If the pointer still moves at release, the last step's direction decides: 640, 642, 644 goes
    /// back a card though it covers only 4 pixels. If the last two positions are equal, the total
    /// distance must exceed a quarter of 1280, which is 320: 900 to 560 is 340 and moves on, 640 to
    /// 320 is exactly 320 and snaps back. Moving left shows the next card and moving right the
    /// previous one, wrapping at the ends.
    /// </summary>
    public static TheoryData<string, int, float[], int> Swipes() => new()
    {
        // what the pointer does (x each frame from the press, released after the last), the card before, the card after
        { "a fast swipe left, moving at release", 1, [900f, 600f, 200f], 2 },
        { "a long fast swipe right, moving at release: still one card", 0, [50f, 600f, 1250f], 2 },
        { "a slow swipe right of two pixels a frame, moving at release", 1, [640f, 642f, 644f], 0 },
        { "a swipe left from the last card wraps to the first", 2, [900f, 500f], 0 },
        { "a drag left past a quarter of the screen, stopped before release", 1, [900f, 560f, 560f], 2 },
        { "a drag right past a quarter of the screen, stopped before release", 1, [300f, 640f, 640f], 0 },
        { "a drag right short of a quarter, stopped: snaps back", 1, [640f, 900f, 900f], 1 },
        { "a drag of exactly a quarter, stopped: snaps back", 1, [640f, 320f, 320f], 1 },
        { "a tap", 1, [640f], 1 },
        { "a swipe left that starts on the left arrow", 0, [116f, 8f], 1 },
    };

    [Theory]
    [MemberData(nameof(Swipes))]
    public void A_swipe_moves_one_card_or_none_by_how_it_ends(string what, int from, float[] xs, int to)
    {
        OpenMenu();
        OpenCarouselAt(from);

        Host.PointerDown(new Vector2(xs[0], 450f));
        Host.Step();
        // One frame runs for each position, so a repeated x gives a frame without movement, which
        // is how a row expresses a stop before release.
        foreach (var x in xs.Skip(1))
        {
            Host.PointerMove(new Vector2(x, 450f));
            Host.Step();
        }
        Host.PointerUp();
        Host.RunFrames(60);

        Assert.True(to == Carousel.ShowingItem, $"{what}: card {Carousel.ShowingItem}");
        // ShowingItem alone could be right while the row hangs between cards, so its resting place
        // is checked too.
        Assert.Equal(-Card * to, Carousel.Content!.anchoredPosition.X);
    }

    /// <summary>
    /// With three cards, a step right from 2 wraps to 0 and a step left from 0 wraps to 2.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.RightArrow, 1, 2)]
    [InlineData(KeyCode.D, 2, 0)]
    [InlineData(KeyCode.LeftArrow, 0, 2)]
    [InlineData(KeyCode.A, 1, 0)]
    public void Left_and_right_keys_step_one_card_round_the_ring(KeyCode key, int from, int to)
    {
        OpenMenu();
        OpenCarouselAt(from);

        Host.TapKey(key);

        Assert.Equal(to, Carousel.ShowingItem);
    }

    [Fact]
    public void The_arrow_buttons_step_and_return_opens_the_store_page_of_the_game_in_view()
    {
        OpenMenu();
        OpenCarouselAt(0);
        var right = Strip.SliderMenuAd!.GetComponentsInChildren<Button>().Single(b => b.name == "Right");

        Host.Click(ScreenPoint.Centre(right.GetComponent<RectTransform>()!));
        Host.TapKey(KeyCode.Return);

        // The click moved from card 0 to card 1, so the page opened by Return must be that of the
        // second game and not the one the carousel opened on.
        Assert.Equal(1, Carousel.ShowingItem);
        Assert.Contains(Log.Messages, m => m.Contains("market://details?id=com.railwright.freightyard", StringComparison.Ordinal));
    }

    [Fact]
    public void Escape_closes_the_carousel_and_the_icon_stays()
    {
        OpenMenu();
        OpenCarouselAt(1);

        Host.TapKey(KeyCode.Escape);

        Assert.False(Strip.SliderMenuAd!.activeInHierarchy);
        Assert.True(IconFrame.activeInHierarchy);
        // Escape must be used up by closing the carousel; it must not also leave the menu.
        Assert.Equal(Menu.SceneName, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void With_every_promoted_game_installed_there_is_no_icon_and_the_carousel_is_empty()
    {
        OpenMenu(installed: Games);

        Assert.False(IconFrame.activeInHierarchy);
        Assert.Empty(Strip.pkgs);
        // With the icon hidden there is nothing to click, so the carousel is opened directly to
        // show that it copes with an empty list.
        Strip.ShowMenuAdSlider();
        Host.RunFrames(3);
        Assert.Equal(0, Carousel.childCount);
        Assert.Empty(Carousel.items);
    }

    [Fact]
    public void An_installed_game_has_no_card_and_the_others_keep_their_own_pictures()
    {
        OpenMenu(installed: Featured);
        Strip.ShowMenuAdSlider();
        Host.RunFrames(3);

        Assert.Equal(Games[1..], Strip.pkgs);
        Assert.Equal(2, Carousel.childCount);
        // With the first game installed, card 0 belongs to the second game and must show the
        // picture stored as AD1. Looking pictures up by card position would give it AD0, the
        // installed game's picture, and the pixel comparison below would fail.
        var firstCard = Carousel.items[0].GetComponent<Image>()!.sprite!.texture;
        var freightYard = Platform.Web.WebImage.Decode(Shipped("freightyard_L.jpg"), "expected", out _)!;
        Assert.Equal(freightYard.GetPixels().ToArray(), firstCard.GetPixels().ToArray());
    }

    /// <summary>
    /// The server's set is version 1. Online, a held version 0 is out of date and hides the strip;
    /// offline, the same set is shown because there is nothing newer to compare it with.
    /// </summary>
    [Theory]
    [InlineData(true, 1, true)]
    [InlineData(true, 0, false)]
    [InlineData(false, 0, true)]
    public void The_strip_online_shows_only_the_servers_current_set_and_offline_whatever_set_is_held(bool online, int heldVersion, bool shown)
    {
        OpenMenu(heldVersion, online);

        Assert.Equal(shown, IconFrame.activeInHierarchy);
    }
}
