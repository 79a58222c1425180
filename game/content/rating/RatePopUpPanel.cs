using System.Globalization;
using System.Numerics;
using Railwright.Game.Shell;

namespace Railwright.Game.Content;

/// <summary>
/// The menu's rating pop-up on a canvas of its own above the menu and its panels: five star buttons
/// (named "0" to "4", each with its filled star as first child), Rate and Thank-you (hidden until a star
/// is chosen) and Later; the handler beside it shows it when the configuration asks.
/// </summary>
internal static class RatePopUpPanel
{
    public const int SortingOrder = 8;
    private const float StarStep = 110f;
    private static readonly Vector2 StarSize = new(96f, 96f);

    /// <summary>The handler stands among <paramref name="menuButtons"/>, so it asks only once the menu itself shows (after a daily bonus).</summary>
    public static void Build(Component menuButtons)
    {
        var canvas = UiFactory.Canvas("RatePopUp Canvas", SortingOrder);
        var handler = UiFactory.Element(menuButtons, "RatePopHandler", ShellStyle.Middle, Vector2.Zero, Vector2.One).gameObject.AddComponent<RatePopHandler>();
        var (cover, window) = ShellStyle.Window(canvas, "RatePopUp", "Enjoying the ride?", new Vector2(720f, 470f));
        // Solid: the stars are read against the window, not against the menu behind it.
        window.color = ShellStyle.Panel with { a = 1f };
        handler.RatePopObj = cover;
        var popUp = cover.AddComponent<RatePopUp_Kestrel>();
        UiFactory.Label(window, "Text", "How many stars would you give Railwright?", ShellStyle.Top, new Vector2(0f, -130f), new Vector2(660f, 40f), 28, Color.white);
        var stars = new Button[5];
        for (var i = 0; i < stars.Length; i++)
            stars[i] = Star(window, i);
        popUp.Stars = [.. stars.Select(s => s.transform)];
        var (rate, rateHolder) = Final(window, "Rate", ShellStyle.Go, () => popUp.RateButtonClicked(cover));
        var (thanks, thanksHolder) = Final(window, "Thank you", ShellStyle.Calm, () => popUp.ThankYouButtonClicked(cover));
        (popUp.RateButton, popUp.ThankYouButton) = (rateHolder, thanksHolder);
        var later = ShellStyle.Button(window, "Later", "Later", ShellStyle.Bottom, new Vector2(-150f, 40f), new Vector2(230f, 72f), ShellStyle.Warn);
        later.onClick.AddListener(() => popUp.CloseButton(cover));
        ShellStyle.Keys(cover, [.. stars, rate, thanks, later], null, later);
        cover.SetActive(false);
    }

    private static Button Star(Image window, int index)
    {
        var place = new Vector2((index - 2) * StarStep, 10f);
        var star = UiFactory.Button(window, index.ToString(CultureInfo.InvariantCulture), "", ShellStyle.Middle, place, StarSize, ShellStyle.StarSlot, ShellStyle.Star);
        var filled = UiFactory.Image(star, "Filled", ShellStyle.Middle, Vector2.Zero, StarSize, ShellStyle.Gold, ShellStyle.Star);
        filled.raycastTarget = false;
        filled.gameObject.SetActive(false);
        star.gameObject.AddComponent<OnClickRate>().button = star;
        return star;
    }

    /// <summary>A final button in a holder with its shadow, hidden together; the holder is what the pop-up shows.</summary>
    private static (Button button, GameObject holder) Final(Image window, string label, Color face, Action press)
    {
        var holder = UiFactory.Element(window, $"{label} Holder", ShellStyle.Bottom, new Vector2(150f, 40f), new Vector2(230f, 72f));
        var button = ShellStyle.Button(holder, label, label, ShellStyle.Middle, Vector2.Zero, new Vector2(230f, 72f), face);
        button.onClick.AddListener(press);
        holder.gameObject.SetActive(false);
        return (button, holder.gameObject);
    }
}
