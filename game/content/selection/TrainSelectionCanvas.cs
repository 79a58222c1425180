/*
 * Creates the train selection's overlay and ties it to the TrainSelection screen: clicks go to the
 * screen's methods, and the objects and texts it changes later are stored in its fields. Titles,
 * cards and price texts follow the order of TrainCatalog.All, as do the models, prices and names
 * that TrainShowroom sets, so one index picks the same train in all of them. The helpers each
 * build one part and return what Build needs for the button list and the key group. The pop-up and
 * the two purchase windows come last, have key groups of their own and start switched off.
 */
using System.Globalization;
using System.Numerics;
using Railwright.Game.Shell;

namespace Railwright.Game.Content;

/// <summary>
/// The train selection's screen: each train's title and card, the cash, paging at the sides, the offer
/// along the bottom (price and Buy, Select, the share note or a watch button), the trains pop-up, the
/// purchase's question and its note of missing cash, and the keys.
/// </summary>
internal static class TrainSelectionCanvas
{
    /// <summary>Videos each watch button asks for, for trains 3 to 6.</summary>
    public static readonly int[] VideosToUnlock = [3, 4, 5, 6];

    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    /// <summary>
    /// Shared place of the offers at the bottom. Select and the share button stand exactly here,
    /// and the price and Buy lie to its left and right, so these offers overlap if they are shown
    /// together.
    /// </summary>
    private static readonly Vector2 Offer = new(0f, 40f);
    /// <summary>
    /// Size of both purchase windows. It has to hold the message, 580 wide, and the pair of
    /// buttons, which spans 510.
    /// </summary>
    private static readonly Vector2 PurchasePanel = new(640f, 330f);

    public static void Build(TrainSelection screen)
    {
        var canvas = UiFactory.Canvas("TrainSelection Canvas", sortingOrder: 5);
        screen.btnclz = ShellStyle.ClickSound(canvas.gameObject);
        screen.AllTitles = [.. TrainCatalog.All.Select(t => Title(canvas, t))];
        // ToArray makes each card once. The next line goes through the cards twice, and over a
        // lazy query each pass would build a new set, leaving the price texts on other cards than
        // those in AllSpecs.
        var cards = TrainCatalog.All.Select(t => Card(canvas, t)).ToArray();
        (screen.AllSpecs, screen.AllPriceTexts) = ([.. cards.Select(c => c.card)], [.. cards.Select(c => c.price)]);
        screen.MoneyAvailText = Money(canvas);
        var prev = Pager(canvas, "Prevbtn", "<", new Vector2(0f, 0.5f), new Vector2(24f, 0f), screen.Prev);
        var next = Pager(canvas, "Nextbtn", ">", new Vector2(1f, 0.5f), new Vector2(-24f, 0f), screen.Next);
        (screen.Prevbtn, screen.Nextbtn) = (prev.gameObject, next.gameObject);
        var (buy, play) = OfferButtons(canvas, screen);
        // The fields below take entries 0 to 3, so VideosToUnlock needs at least four numbers;
        // with three, Build would stop with an index error. A fifth would reach the button list
        // and the key group but no Watchvid field.
        var watch = WatchButtons(canvas);
        var cashVideo = CashVideo(canvas, screen);
        (screen.Watchvid1, screen.Watchvid2, screen.Watchvid3, screen.Watchvid4) = (watch[0].gameObject, watch[1].gameObject, watch[2].gameObject, watch[3].gameObject);
        var share = SelectionLook.Button(canvas, "ShareToUnlock", "Share the game to unlock", Bottom, Offer, new Vector2(520f, 72f), SelectionLook.Accent);
        share.onClick.AddListener(screen.Share);
        screen.ShareToUnlock = share.gameObject;
        // Holds the buttons that stand directly on the canvas, not those inside the windows. The
        // key group on the next line names the same buttons in its own order, so a new one belongs
        // in both.
        screen.AllButtons = [prev.gameObject, next.gameObject, buy.gameObject, play.gameObject, share.gameObject, cashVideo.gameObject, .. watch.Select(w => w.gameObject)];
        // The ring runs from the left pager through the offers to the right one. Return is given
        // to Select, and no button is given to Escape. The pagers also go to TrainSelectionKeys.
        ShellStyle.Keys(canvas.gameObject, [prev, buy, play, share, .. watch, cashVideo, next], play, null).Screen = new TrainSelectionKeys(prev, next);
        TrainsPopUp(canvas, screen);
        BuyConfirm(canvas, screen);
        NeedCash(canvas, screen);
    }

    private static GameObject Title(Canvas canvas, TrainDefinition train)
    {
        var title = SelectionLook.Panel(canvas, $"Title {train.number}", Top, new Vector2(0f, -20f), new Vector2(420f, 76f));
        UiFactory.Text(title, "Text", train.name, 44, Color.white);
        // The titles all have the same place, so each starts switched off; otherwise they would
        // lie on top of one another.
        title.gameObject.SetActive(false);
        return title.gameObject;
    }

    private static (GameObject card, Text price) Card(Canvas canvas, TrainDefinition train)
    {
        var card = SelectionLook.Panel(canvas, $"Spec {train.number}", new Vector2(0f, 0.5f), new Vector2(110f, 40f), new Vector2(330f, 330f));
        UiFactory.Label(card, "Name", train.name, Top, new Vector2(0f, -18f), new Vector2(290f, 44f), 34, SelectionLook.Accent);
        // The format "0" rounds the speed to a whole number, and the invariant culture keeps the
        // digits the same whatever the player's language.
        Row(card, 0, "Top speed", train.maxSpeed.ToString("0", CultureInfo.InvariantCulture));
        Row(card, 1, "Coaches", train.coaches.ToString(CultureInfo.InvariantCulture));
        // The screen fills the price as the train's state is known: the price, "Share" or "Owned".
        var price = Row(card, 2, "Price", "");
        var blurb = UiFactory.Label(card, "Blurb", train.blurb, Bottom, new Vector2(0f, 16f), new Vector2(290f, 90f), 20, SelectionLook.Cream, TextAnchor.UpperLeft);
        blurb.horizontalOverflow = HorizontalWrapMode.Wrap;
        card.gameObject.SetActive(false);
        return (card.gameObject, price);
    }

    /// <summary>
    /// Rows count from 0 and go down by 44: -80, -124, -168. A row with index 3 would start at -212
    /// and run into the blurb, whose top is 330 - 16 - 90 = 224 below the card's top. The value
    /// label is returned for texts that are filled later, which here is the price.
    /// </summary>
    private static Text Row(Image card, int row, string caption, string value)
    {
        var y = -80f - row * 44f;
        UiFactory.Label(card, caption, caption, Top, new Vector2(-60f, y), new Vector2(170f, 40f), 24, Color.white, TextAnchor.MiddleLeft);
        return UiFactory.Label(card, caption + " Value", value, Top, new Vector2(85f, y), new Vector2(120f, 40f), 26, Color.white, TextAnchor.MiddleRight);
    }

    private static Text Money(Canvas canvas)
    {
        var panel = SelectionLook.Panel(canvas, "Money", new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(240f, 64f));
        UiFactory.Label(panel, "Caption", "Cash", new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(80f, 50f), 24, SelectionLook.Gold, TextAnchor.MiddleLeft);
        return UiFactory.Label(panel, "MoneyAvailText", "", new Vector2(1f, 0.5f), new Vector2(-18f, 0f), new Vector2(140f, 50f), 32, Color.white, TextAnchor.MiddleRight);
    }

    private static Button Pager(Canvas canvas, string name, string label, Vector2 anchor, Vector2 position, Action page)
    {
        var button = SelectionLook.Button(canvas, name, label, anchor, position, new Vector2(76f, 110f), SelectionLook.Glass);
        button.onClick.AddListener(page);
        return button;
    }

    /// <summary>
    /// The screen gets the faces of Buy and Select as Images, while Build gets the Buttons for its
    /// lists. The casts depend on each button having an Image as its target graphic; another kind
    /// would throw.
    /// </summary>
    private static (Button buy, Button play) OfferButtons(Canvas canvas, TrainSelection screen)
    {
        var price = SelectionLook.Panel(canvas, "PriceParent", Bottom, Offer + new Vector2(-130f, 0f), new Vector2(230f, 72f));
        UiFactory.Label(price, "Caption", "Price", new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(80f, 50f), 24, SelectionLook.Gold, TextAnchor.MiddleLeft);
        screen.PriceText = UiFactory.Label(price, "PriceText", "", new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(120f, 50f), 32, Color.white, TextAnchor.MiddleRight);
        screen.PriceParent = price.gameObject;
        var buy = SelectionLook.Button(canvas, "Buy", "Buy", Bottom, Offer + new Vector2(110f, 0f), new Vector2(200f, 72f), SelectionLook.Accent);
        // This Buy only opens the question. BuyTrain is bound to the Buy button inside the
        // confirmation window.
        buy.onClick.AddListener(screen.AskToBuy);
        var play = SelectionLook.Button(canvas, "Play", "Select", Bottom, Offer, new Vector2(240f, 72f), SelectionLook.Go);
        play.onClick.AddListener(screen.Continue);
        (screen.Buy, screen.Play) = ((Image)buy.targetGraphic!, (Image)play.targetGraphic!);
        return (buy, play);
    }

    private static Button[] WatchButtons(Canvas canvas)
    {
        var buttons = new Button[VideosToUnlock.Length];
        for (var k = 0; k < buttons.Length; k++)
        {
            // All four share one corner, so only one can be shown at a time without overlap. The
            // label stays empty because WatchText, added below, carries the text.
            var button = SelectionLook.Button(canvas, $"Watchvid{k + 1}", "", new Vector2(1f, 0f), new Vector2(-40f, 40f), new Vector2(230f, 72f), SelectionLook.Accent);
            // The component has to exist before the listener, which is bound to this button's own
            // instance. The index then sets its train and goal: k = 0 is Watchvid1 for train 3
            // with 3 videos, k = 3 is Watchvid4 for train 6 with 6.
            var watch = button.gameObject.AddComponent<WatchToUnlockWeaponnew>();
            button.onClick.AddListener(watch.watchvid);
            (watch.TotalViews, watch.trainnum) = (VideosToUnlock[k], k + 3);
            watch.WatchText = UiFactory.Text((Image)button.targetGraphic!, "WatchText", "", 22, Color.white);
            buttons[k] = button;
        }
        return buttons;
    }

    // Under the cash it earns; only with the hub, which shows the video and pays for it.
    private static Button CashVideo(Canvas canvas, TrainSelection screen)
    {
        // The 500 is only text here and must be kept equal to what the video pays. At -100 the
        // button clears the cash panel, which ends 24 + 64 = 88 below the top.
        var button = SelectionLook.Button(canvas, "CashVideo", "Video: +500 cash", new Vector2(1f, 1f), new Vector2(-24f, -100f), new Vector2(240f, 56f), SelectionLook.Accent);
        button.onClick.AddListener(screen.WatchVideo);
        screen.CashVideo = button.gameObject;
        return button;
    }

    private static void TrainsPopUp(Canvas canvas, TrainSelection screen)
    {
        // Far larger than the canvas, so the dimming reaches the edges on wide and tall screens
        // too. The panel and badge hang below it, so switching the cover switches the whole
        // pop-up.
        var cover = UiFactory.Image(canvas, "UnlcokTrainsPopup", Middle, Vector2.Zero, new Vector2(4000f, 4000f), new Color(0f, 0f, 0f, 0.55f));
        var panel = SelectionLook.Panel(cover, "UnlockBuy", Middle, Vector2.Zero, new Vector2(560f, 320f));
        // Anchored to the panel's top edge and raised by 40, so the badge sticks out above it.
        var badge = UiFactory.Image(panel, "BuyPoupChild", Top, new Vector2(0f, 40f), new Vector2(110f, 110f), SelectionLook.Gold, SelectionLook.Disc);
        UiFactory.Text(badge, "Text", "New!", 30, SelectionLook.Glass);
        UiFactory.Label(panel, "Text", "Faster trains are waiting.\nBuy one with your cash,\nor page with < and >.", Middle, new Vector2(0f, 10f), new Vector2(500f, 120f), 26, Color.white);
        var ok = SelectionLook.Button(panel, "OK", "OK", Bottom, new Vector2(0f, 24f), new Vector2(180f, 64f), SelectionLook.Go);
        ok.onClick.AddListener(screen.CloseTrainsUnlockPop);
        (screen.UnlcokTrainsPopup, screen.UnlockBuy, screen.BuyPoupChild) = (cover.gameObject, panel.gameObject, badge.gameObject);
        // With OK in both places, Return and Escape each close the pop-up. The group sits on the
        // cover and so is switched on and off with it.
        ShellStyle.Keys(cover.gameObject, [ok], ok, ok);
        cover.gameObject.SetActive(false);
    }

    // Return buys and Escape cancels, as the question offers them; the ring starts on Buy.
    private static void BuyConfirm(Canvas canvas, TrainSelection screen)
    {
        // The window takes the contents, while the key group and the switching on and off belong
        // to the cover around it.
        var (cover, window) = ShellStyle.Window(canvas, "BuyConfirm", "Buy this train?", PurchasePanel);
        screen.BuyConfirmText = Message(window);
        var cancel = PanelButton(window, "CancelBuy", "Cancel", -140f, SelectionLook.Muted, screen.CancelBuy);
        var buy = PanelButton(window, "ConfirmBuy", "Buy", 140f, SelectionLook.Go, screen.BuyTrain);
        ShellStyle.Keys(cover, [cancel, buy], buy, cancel);
        cover.SetActive(false);
        screen.BuyConfirm = cover;
    }

    private static void NeedCash(Canvas canvas, TrainSelection screen)
    {
        var (cover, window) = ShellStyle.Window(canvas, "NeedCash", "Not enough cash", PurchasePanel);
        screen.NeedCashText = Message(window);
        // OK calls the same CancelBuy as the question's Cancel button, so a change to that method
        // touches both windows.
        var ok = PanelButton(window, "NeedCash OK", "OK", 0f, SelectionLook.Go, screen.CancelBuy);
        ShellStyle.Keys(cover, [ok], ok, ok);
        cover.SetActive(false);
        screen.NeedCash = cover;
    }

    // The screens' opaque glass: the train behind would read through the shell's window.
    private static Text Message(Image window)
    {
        window.color = SelectionLook.Glass;
        return UiFactory.Label(window, "Message", "", Middle, new Vector2(0f, 5f), new Vector2(580f, 100f), 28, Color.white);
    }

    /// <summary>
    /// Gives the purchase windows' buttons one height and size, leaving x to the caller: 0 for a
    /// single button, -140 and 140 for a pair, which leaves 280 - 230 = 50 between them.
    /// </summary>
    private static Button PanelButton(Image window, string name, string label, float x, Color face, Action press)
    {
        var button = ShellStyle.Button(window, name, label, Bottom, new Vector2(x, 40f), new Vector2(230f, 70f), face);
        button.onClick.AddListener(press);
        return button;
    }
}
