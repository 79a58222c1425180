/*
 * Checks that ScaleFonts sets a text's font size and position from the screen size, which is set
 * before the scene loads.
 */
using System.Numerics;
using Railwright.Game.Localization;

namespace Railwright.Game.Tests.Localization;

public sealed class ScaleFontsTests : GameTest
{
    /// <summary>
    /// The size is the width divided by the ratio, to a whole number: 641 / 10 = 64.1 gives 64. The
    /// offset is a share of the screen: at 1280 by 800, (0.1, -0.25) becomes (128, -200).
    /// </summary>
    [Theory]
    [InlineData(1280, 800, 10f, 128)]
    [InlineData(1920, 1080, 12f, 160)]
    [InlineData(641, 400, 10f, 64)]
    public void The_text_follows_the_screen_width_and_stands_its_offset_from_the_anchor(int width, int height, float ratio, int size)
    {
        Screen.SetSize(width, height);
        LoadScene("Screen", () =>
        {
            var text = UiFactory.Label(UiFactory.Canvas("Canvas"), "Title", "Railwright", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 100f), 20, Color.white);
            var scale = text.gameObject.AddComponent<ScaleFonts>();
            (scale.ratio, scale.offset) = (ratio, new Vector2(0.1f, -0.25f));
        });
        Host.Step();

        var title = GameObject.Find("Title")!.GetComponent<Text>()!;
        Assert.Equal(size, title.fontSize);
        Assert.Equal(new Vector2(0.1f * width, -0.25f * height), title.rectTransform.anchoredPosition);
    }
}
