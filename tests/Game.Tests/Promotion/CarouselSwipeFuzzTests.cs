using System.Diagnostics;
using System.Numerics;
using CsCheck;
using Railwright.Game.Content;
using Railwright.Game.Shell;
using Railwright.Game.Tests.Progress;
using Xunit.Abstractions;

namespace Railwright.Game.Tests.Promotion;

/// <summary>
/// Any pointer script on the carousel: a release never moves more than one card, a release still moving
/// goes against the movement, and the row always comes to rest under the card in view.
/// </summary>
public sealed class CarouselSwipeFuzzTests(ITestOutputHelper output) : PromotionTest
{
    private const float Card = 1280f;
    private const int Cards = 3;

    /// <summary>The card in view before, and the pointer's x on each frame from the press to the release.</summary>
    private static readonly Gen<(int from, float[] xs)> Scripts = Gen.Select(Gen.Int[0, Cards - 1], Gen.Int[0, 1280].Select(x => (float)x).Array[1, 8]);

    [Fact]
    public void No_script_moves_more_than_one_card_and_the_row_comes_to_rest_under_the_card_in_view()
    {
        StartPromotion(Config("http://127.0.0.1:1", version: 1));
        ShellScenes.RegisterAll();
        (Data.miniMoregames, Data.miniMoregamesVersion) = ([.. Games], 1);
        Host.LoadScene(Menu.SceneName);
        Host.RunFrames(3);
        SliderMenuAdHandler.Instance!.ShowMenuAdSlider();
        Host.RunFrames(3);
        var carousel = SliderView_Kestrel.Instance!;
        Assert.Equal(Cards, carousel.childCount);
        var clock = Stopwatch.StartNew();

        Scripts.Sample(script => Check(carousel, script.from, script.xs), iter: FuzzCases.Count, threads: 1);

        output.WriteLine($"{FuzzCases.Count} cases, 0 unhandled exceptions, 0 hangs, {clock.Elapsed.TotalSeconds:F1} s");
    }

    private void Check(SliderView_Kestrel carousel, int from, float[] xs)
    {
        carousel.ShowingItem = from;
        carousel.Content!.anchoredPosition = new Vector2(-Card * from, 0f);
        Host.PointerDown(new Vector2(xs[0], 450f));
        Host.Step();
        foreach (var x in xs.Skip(1))
        {
            Host.PointerMove(new Vector2(x, 450f));
            Host.Step();
        }
        Host.PointerUp();
        Host.Step();
        // A wrap travels two cards at the slowest release speed, 30 units a frame.
        Host.RunUntil(() => carousel.Content.anchoredPosition.X == -Card * carousel.ShowingItem, maxFrames: 2 * (int)Card / 30 + 2);

        var moved = ((carousel.ShowingItem - from) % Cards + Cards) % Cards;
        var lastMove = xs.Length > 1 ? xs[^1] - xs[^2] : 0f;
        var expected = lastMove switch
        {
            > 0f => Cards - 1,
            < 0f => 1,
            _ => moved,
        };
        Assert.True(moved == expected && moved is 0 or 1 or Cards - 1, $"from {from} by [{string.Join(", ", xs)}]: card {carousel.ShowingItem}");
        Assert.Equal(-Card * carousel.ShowingItem, carousel.Content.anchoredPosition.X);
    }
}
