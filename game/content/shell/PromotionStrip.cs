/*
 * Builds the promotion icon and its carousel and wires both to one SliderMenuAdHandler. Build
 * makes the handler first, since the icon and the close button call its methods. The carousel's
 * SliderView_Kestrel component gets the scrolling parts, the dot sprites and a template for cards,
 * while the handler keeps the panel, the icon and the first dot. The icon button goes back to the
 * menu, which adds it to its key navigation.
 */
using System.Numerics;
using Railwright.Game.Shell;

namespace Railwright.Game.Content;

/// <summary>
/// The menu's promotion strip: a framed icon button left of Play showing one promoted game, and the
/// carousel panel it opens (a card a screen wide per game, arrows, page dots, close). Both stay hidden
/// until the strip has a game to offer.
/// </summary>
internal static class PromotionStrip
{
    /// <summary>
    /// The picture is smaller than its card: 1280 - 760 leaves 520 units of width, where the arrows
    /// stand clear of it.
    /// </summary>
    private static readonly Vector2 CardSize = new(1280f, 560f);
    private static readonly Vector2 PictureSize = new(760f, 475f);

    /// <summary>Builds the strip on <paramref name="canvas"/>, the icon among <paramref name="buttons"/>; returns the icon button.</summary>
    public static Button Build(Canvas canvas, RectTransform buttons)
    {
        // The handler has an object of its own, apart from the icon frame and the panel, so it
        // stays active while both of those are hidden.
        var strip = new GameObject("SliderMenuAd Handler");
        strip.transform.SetParent(canvas.transform, worldPositionStays: false);
        var handler = strip.AddComponent<SliderMenuAdHandler>();
        var icon = Icon(buttons, handler);
        handler.SliderMenuAd = Carousel(canvas, handler);
        return icon;
    }

    private static Button Icon(RectTransform buttons, SliderMenuAdHandler handler)
    {
        var frame = UiFactory.Image(buttons, "Icon Frame", ShellStyle.Middle, new Vector2(-330f, -90f), new Vector2(220f, 250f), ShellStyle.Panel, ShellStyle.Rounded);
        frame.raycastTarget = false;
        ShellStyle.Title(frame, "Caption", "TRY THIS", ShellStyle.Top, new Vector2(0f, -6f), new Vector2(200f, 40f), 26, ShellStyle.Gold);
        var icon = UiFactory.Button(frame, "SliderMenuAdIcon", "", ShellStyle.Bottom, new Vector2(0f, 20f), new Vector2(176f, 176f), Color.white, ShellStyle.Rounded);
        icon.onClick.AddListener(handler.OnIconClick);
        handler.SliderMenuAdIcon = icon.gameObject;
        // The caption and the button are children of the frame, so hiding it hides them together.
        frame.gameObject.SetActive(false);
        return icon;
    }

    private static GameObject Carousel(Canvas canvas, SliderMenuAdHandler handler)
    {
        var (cover, window) = ShellStyle.Window(canvas, "SliderMenuAd", "More games", new Vector2(1200f, 770f));
        var view = UiFactory.Element(window, "ScrollView", ShellStyle.Middle, new Vector2(0f, -10f), CardSize);
        // The row starts one card wide at the view's left edge and holds no cards yet.
        var row = UiFactory.Element(view, "Content", new Vector2(0f, 0.5f), Vector2.Zero, CardSize);
        var carousel = cover.AddComponent<SliderView_Kestrel>();
        (carousel.ScrollView, carousel.Content, carousel.CanvasScaler) = (view, row, canvas.GetComponent<CanvasScaler>());
        (carousel.CheckedImage, carousel.UnCheckedImage) = (PromotionIcons.DotOn, PromotionIcons.DotOff);
        // The template is given the Card method, not a finished card, so this panel is built
        // without knowing how many games there are.
        carousel.ItemTemplate = new Prefab("Promoted game card", Card);
        var dot = UiFactory.Image(window, "Dot", ShellStyle.Bottom, new Vector2(0f, 40f), new Vector2(24f, 24f), Color.white, PromotionIcons.DotOff);
        dot.raycastTarget = false;
        handler.Dots = [dot];
        var left = ShellStyle.Round(window, "Left", PromotionIcons.Left, new Vector2(0f, 0.5f), new Vector2(90f, 0f), ShellStyle.Calm);
        // Arrow is told the side by this word, so the text must stay in step with what
        // SliderView_Kestrel expects.
        left.onClick.AddListener(() => carousel.Arrow("Left"));
        var right = ShellStyle.Round(window, "Right", PromotionIcons.Right, new Vector2(1f, 0.5f), new Vector2(-90f, 0f), ShellStyle.Calm);
        right.onClick.AddListener(() => carousel.Arrow("Right"));
        var close = ShellStyle.Round(window, "Close", PromotionIcons.Close, new Vector2(1f, 1f), new Vector2(-60f, -48f), ShellStyle.Warn);
        close.onClick.AddListener(handler.OnSliderAdClose);
        // No default button is named here; Close serves as the way back, and the carousel is set
        // as the screen these keys work with.
        ShellStyle.Keys(cover, [left, right, close], null, close).Screen = carousel;
        cover.SetActive(false);
        return cover;
    }

    // The card's own image is the game's picture; its button opens the game's store page.
    private static GameObject Card()
    {
        // Builds a blank card: no picture or game is set here, so the same method serves for any
        // promoted game.
        var card = new GameObject("Card");
        // Both anchors lie on one point, the left middle, so sizeDelta is the card's real size and
        // does not stretch with the row.
        var rect = RectTransform.Of(card);
        (rect.anchorMin, rect.anchorMax, rect.sizeDelta) = (new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), PictureSize);
        var picture = card.AddComponent<Image>();
        (picture.preserveAspect, picture.color) = (true, Color.white);
        // Added before the button, whose click is bound to this card's own item, so each card
        // downloads its own game.
        var item = card.AddComponent<SliderView_Item_kestrel>();
        var download = ShellStyle.Button(picture, "Download", "DOWNLOAD", ShellStyle.Bottom, new Vector2(0f, -50f), new Vector2(300f, 76f), ShellStyle.Go);
        download.onClick.AddListener(item.DownloadNow);
        return card;
    }
}
