using System.Numerics;
using Railwright.Game.Content;
using Railwright.Game.Level;

namespace Railwright.Game.Tests.Hud;

/// <summary>
/// The HUD and the menu as a player sees them in windows from the smallest the game opens to a portrait
/// one: the view ahead stays clear, every text is big enough to read, and nothing is cut off.
/// </summary>
public sealed class HudLayoutTests : GameTest
{
    /// <summary>The smallest text on the screen, in pixels, at the smallest window (docs/ui.md).</summary>
    private const float MinTextPixels = 12f;

    public HudLayoutTests() => GameScenes.RegisterAll();

    public static TheoryData<int, int> Windows => new() { { 640, 400 }, { 1024, 768 }, { 1920, 1080 }, { 800, 1280 } };

    public static TheoryData<int, int, string> SmallAndPortrait => new()
    {
        { 640, 400, "Menu" }, { 640, 400, "Level1" }, { 800, 1280, "Menu" }, { 800, 1280, "Level1" },
        { 640, 400, "LoginScene" }, { 800, 1280, "LoginScene" },
    };

    /// <summary>
    /// The band the line ahead passes through, signals, gates and station signs with it: the middle half
    /// of the width, from 30 % to 76 % of the height (the way camera's inset sits just above it).
    /// </summary>
    private static Rect ViewBand => Rect.MinMax(0.25f * Screen.width, 0.3f * Screen.height, 0.75f * Screen.width, 0.76f * Screen.height);

    [Theory]
    [MemberData(nameof(Windows))]
    public void Nothing_the_hud_shows_while_driving_lies_over_the_view_ahead(int width, int height)
    {
        var controller = OpenLevel(width, height);
        controller.ShowMsg(TrainController.MorePassengers, isNegative: false);
        Host.RunSeconds(1f);

        var over = DrivingHud(controller)
            .Where(r => ScreenLayout.Overlaps(ScreenLayout.PixelRect(r), ViewBand))
            .Select(r => $"{ScreenLayout.Path(r.transform)} {ScreenLayout.PixelRect(r)}")
            .ToArray();

        Assert.Empty(over);
    }

    [Theory]
    [InlineData("Menu")]
    [InlineData("Level1")]
    [InlineData("LoginScene")]
    public void Every_text_is_at_least_twelve_pixels_high_and_fits_its_box_in_the_smallest_window(string scene)
    {
        Open(scene, 640, 400);

        var texts = ScreenLayout.TextsAndControls().Where(e => e.rect.GetComponent<Text>() is not null).ToArray();
        Assert.NotEmpty(texts);
        Assert.All(texts, e =>
        {
            var text = e.rect.GetComponent<Text>()!;
            var name = ScreenLayout.Path(e.rect.transform);
            Assert.True(text.fontSize * e.canvas.scaleFactor >= MinTextPixels, $"{name} is {text.fontSize * e.canvas.scaleFactor:F1} px high");
            Assert.True(text.preferredHeight <= e.rect.rect.height + 0.5f, $"{name} needs {text.preferredHeight:F0} of {e.rect.rect.height:F0} units: \"{text.text}\"");
        });
    }

    [Theory]
    [MemberData(nameof(SmallAndPortrait))]
    public void No_text_or_control_leaves_the_screen(int width, int height, string scene)
    {
        Open(scene, width, height);
        var screen = Rect.MinMax(-0.5f, -0.5f, width + 0.5f, height + 0.5f);

        var outside = ScreenLayout.TextsAndControls()
            .Where(e => !Inside(ScreenLayout.PixelRect(e.rect), screen))
            .Select(e => ScreenLayout.Path(e.rect.transform))
            .ToArray();

        Assert.Empty(outside);
    }

    /// <summary>One frame of the intro at the start platform: the doors are worked when offered, until the HUD is back.</summary>
    internal static bool BoardAndDrive(TrainController level)
    {
        if (level.DoorButton is { activeInHierarchy: true })
            level.DoorButtonAction();
        return level.HUD!.activeInHierarchy && level.UIControlles!.activeInHierarchy;
    }

    /// <summary>
    /// Every text stands on a backing of its own, so none floats over the scene: an image drawn before it
    /// that covers it and is at most a little see-through. On the HUD, where the player reads while driving, the
    /// text also stands out from that backing by the 4.5:1 of ordinary reading. A half-clear text is the
    /// shadow of another and is left out.
    /// </summary>
    [Theory]
    [InlineData("Menu", 0f)]
    [InlineData("Level1", 4.5f)]
    public void Every_text_stands_on_a_backing_that_it_stands_out_from(string scene, float contrast)
    {
        Open(scene, 1280, 800);

        var bare = new List<string>();
        foreach (var canvas in ScreenLayout.ScreenCanvases())
        {
            var order = ScreenLayout.DrawOrder(canvas);
            for (var i = 0; i < order.Count; i++)
            {
                if (order[i] is not Text { color.a: >= 0.5f } text)
                    continue;
                var box = ScreenLayout.PixelRect(text.rectTransform);
                var backing = order.Take(i).OfType<Image>().LastOrDefault(image => Backs(image, text, box));
                if (backing is null || ScreenLayout.Contrast(text.color, backing.color) < contrast)
                    bare.Add($"{ScreenLayout.Path(text.transform)} on {(backing is null ? "the scene" : ScreenLayout.Path(backing.transform))}");
            }
        }

        Assert.Empty(bare);
    }

    // Shown whenever the text is: on the text's own object or a parent's, or shown now beside it.
    private static bool Backs(Image image, Text text, Rect box) =>
        image.color.a >= 0.6f
        && (text.transform.IsChildOf(image.transform) || image.gameObject.activeInHierarchy)
        && ScreenLayout.Contains(ScreenLayout.PixelRect(image.rectTransform), box);

    private static bool Inside(Rect r, Rect screen) => r.xMin >= screen.xMin && r.yMin >= screen.yMin && r.xMax <= screen.xMax && r.yMax <= screen.yMax;

    /// <summary>What the HUD shows while the train runs: all of it but the panels and prompts that hold the game.</summary>
    private static IEnumerable<RectTransform> DrivingHud(TrainController controller)
    {
        GameObject?[] holding = [controller.PausePanel, controller.SavePannel, controller.BrakeHelp, controller.TurnHelp, controller.HornXP, controller.SignalHelpr, controller.HUD!.GetComponentInChildren<ComboHelp>(includeInactive: true)?.gameObject];
        return controller.HUD!.GetComponentsInChildren<Graphic>(includeInactive: true)
            .Where(g => !holding.Any(h => h is not null && g.transform.IsChildOf(h.transform)))
            .Select(g => g.rectTransform);
    }

    private TrainController OpenLevel(int width, int height)
    {
        Open("Level1", width, height);
        return TrainController.instance!;
    }

    /// <summary>Opens the scene in a window of that size and plays it until it is on show: the menu after its entrance, a level after its intro shot.</summary>
    private void Open(string scene, int width, int height)
    {
        Screen.SetSize(width, height);
        Daily.DailyRewardsTaken.Today();
        Host.LoadScene(scene);
        Host.RunSeconds(3f);
        if (TrainController.instance is { } level)
            Assert.True(Host.RunUntil(() => BoardAndDrive(level), maxFrames: 60 * 60), "the intro shot never ended");
    }
}
