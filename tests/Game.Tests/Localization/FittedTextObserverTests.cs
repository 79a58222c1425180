/*
 * Checks that fitting a caption to its plate is not cumulative. Two equal plates are built, and
 * one shows a long text before the short one; both must end up alike.
 */
using System.Numerics;
using Railwright.Game.Localization;

namespace Railwright.Game.Tests.Localization;

public sealed class FittedTextObserverTests : GameTest
{
    [Fact]
    public void A_caption_shrunk_for_a_long_language_comes_back_to_its_size_and_width_for_a_short_one()
    {
        FittedTextObserver? fitted = null;
        FittedTextObserver? fresh = null;
        LoadScene("Plates", () =>
        {
            var canvas = UiFactory.Canvas("Canvas");
            fitted = Plate(canvas, "Caption");
            fresh = Plate(canvas, "Fresh");
        });

        // Called directly, so no language table or handler takes part.
        fitted!.OnLanguageChanged("A caption far too long for the plate it stands on");
        Assert.True(fitted.textHolder!.fontSize < 30);
        fitted.OnLanguageChanged("Short");
        fresh!.OnLanguageChanged("Short");

        Assert.Equal(30, fitted.textHolder.fontSize);
        // The fresh plate has shown just the short text, so any width left over from the long
        // caption shows up as a difference.
        Assert.Equal(fresh.textHolder!.rectTransform.sizeDelta, fitted.textHolder.rectTransform.sizeDelta);
    }

    private static FittedTextObserver Plate(Canvas canvas, string name)
    {
        // The label starts at size 30 in a box 200 wide, the same as maxWidth, so 30 is the size
        // to come back to.
        var text = UiFactory.Label(canvas, name, "", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 40f), 30, Color.white);
        var fitted = text.gameObject.AddComponent<FittedTextObserver>();
        (fitted.textHolder, fitted.maxWidth, fitted.padding) = (text, 200f, 10f);
        return fitted;
    }
}
