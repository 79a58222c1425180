using System.Numerics;
using Railwright.Game.Content;
using Railwright.Game.Localization;
using Railwright.Game.Shell;
using Railwright.Platform.Storage;
using Railwright.Game.Tests.Content;

namespace Railwright.Game.Tests.Localization;

/// <summary>Every table text, in every language, fits the box of each text that shows it, in every scene.</summary>
public sealed class OverflowTests : LocalizationTest
{
    // The layout here gives every letter the same width, near the window face's average; the English
    // screens were fitted in the window and fit here with no slack to spare, so none is asked for.
    private const float Slack = 1f;

    public static TheoryData<string> Scenes => new(ComponentHomes.Scenes);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_language_fits_every_box(string scene)
    {
        StartGame();
        GameScenes.RegisterAll();
        if (GameScenes.IsLevel(scene))
            FirstRunKeys.EnsureFirstTrain();
        Loading.LevelToGO = ComponentHomes.Level1;
        Host.LoadScene(scene);
        Host.Step();

        var overflows = TextFit.Overflows(Slack);
        Assert.True(overflows.Count == 0, string.Join('\n', overflows));
    }

    [Fact]
    public void A_text_too_long_for_its_box_is_named_with_its_language()
    {
        StartRun("Key\tEnglish\tGerman\nGo\tGo\tLosfahren, aber schnell\n");
        Open("Screen", () =>
        {
            var canvas = UiFactory.Canvas("Canvas");
            var text = UiFactory.Label(canvas, "Button", "Go", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 30f), 24, Color.white);
            text.horizontalOverflow = HorizontalWrapMode.Overflow;
        });

        var overflow = Assert.Single(TextFit.Overflows());
        Assert.StartsWith("GERMAN: Button 'Go' needs", overflow, StringComparison.Ordinal);
        Assert.Equal("Go", GameObject.Find("Button")!.GetComponent<Text>()!.text);
    }

    [Theory]
    [InlineData(0, 40)]
    [InlineData(1, 34)]
    [InlineData(2, 30)]
    public void A_longer_language_steps_its_size_down_to_fit_but_no_further_than_three_quarters(int language, int size)
    {
        // 10, 12 and 16 letters in a box that holds 10 at size 40 and 12 at size 34.
        StartRun("Key\tEnglish\tGerman\tRussian\nGo\tGo further\tWeiterfahren\tПродолжить путь\n");
        StoredSettings.SetInt(StoredKeys.LanguageIndex, language);
        Open("Screen", () =>
        {
            var canvas = UiFactory.Canvas("Canvas");
            var text = UiFactory.Label(canvas, "Button", "Go", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(230f, 60f), 40, Color.white);
            text.horizontalOverflow = HorizontalWrapMode.Overflow;
        });

        Assert.Equal(size, GameObject.Find("Button")!.GetComponent<Text>()!.fontSize);
    }
}
