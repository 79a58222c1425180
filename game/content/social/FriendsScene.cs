/*
 * Lays out the friends screen and wires it to its two handlers; what the screen does when used is
 * up to them. Build puts FacebookRequestFriendsHandler and FacebookFriendsHandler on the canvas
 * first, then creates the controls, hooks their clicks to the first handler and stores references
 * in both handlers' fields. The login button starts visible and the signed-in panel hidden. Item
 * makes the single hidden row that the list handler gets as its template.
 */
using System.Numerics;
using Railwright.Game.Social;

namespace Railwright.Game.Content;

/// <summary>
/// "FacebookRequestScene", the Facebook friends screen: a login button until the player is signed in, then
/// the invite button, the friends who play (one row each with a box, the picture, the name, Send and
/// Collect), "Select all" and "Ask for gifts", and Back to the menu.
/// </summary>
internal static class FriendsScene
{
    public const string SceneName = FacebookRequestFriendsHandler.SceneName;
    public const float RowHeight = 86f;

    private static readonly Vector2 WindowSize = new(1000f, 680f);
    /// <summary>
    /// Room for five rows: 5 * 86 = 430 units high.
    /// </summary>
    private static readonly Vector2 ListSize = new(920f, 5 * RowHeight);
    private static readonly Color FacebookBlue = new(0.23f, 0.35f, 0.6f);
    private static readonly Color Row = new(1f, 1f, 1f, 0.08f);
    private static readonly Color NoPicture = new(0.5f, 0.55f, 0.65f);

    /// <summary>
    /// Both shapes depend only on constant sizes, so each is drawn once on first use and kept for
    /// later visits to the screen.
    /// </summary>
    private static readonly Lazy<Sprite> WindowShape = new(() => RoundedShape.Of(WindowSize, 14f));
    private static readonly Lazy<Sprite> RowShape = new(() => RoundedShape.Of(new Vector2(ListSize.X, RowHeight - 8f), 8f));

    public static void Build()
    {
        TitleScene.Build();
        var canvas = UiFactory.Canvas("Friends Canvas", sortingOrder: 5);
        // Both handlers must exist before the controls, because the listeners and field
        // assignments below refer to them.
        var screen = canvas.gameObject.AddComponent<FacebookRequestFriendsHandler>();
        var list = canvas.gameObject.AddComponent<FacebookFriendsHandler>();
        var window = UiFactory.Image(canvas, "Window", ShellStyle.Middle, new Vector2(0f, -20f), WindowSize, ShellStyle.Panel, WindowShape.Value);
        ShellStyle.Title(window, "Heading", "Friends", ShellStyle.Top, new Vector2(0f, -14f), new Vector2(900f, 60f), 44, Color.white);

        var login = ShellStyle.Button(window, "Facebook Login", "Log in with Facebook", ShellStyle.Middle, Vector2.Zero, new Vector2(460f, 96f), FacebookBlue);
        login.onClick.AddListener(screen.LoginButton);
        // The handler gets the transforms of this button and, below, of the signed-in panel, so it
        // can reach both states of the screen.
        screen.m_FacebookLoginButton = login.transform;

        var signedIn = UiFactory.Element(window, "Friends Panel", ShellStyle.Middle, new Vector2(0f, -30f), new Vector2(960f, 600f));
        var invite = ShellStyle.Button(signedIn, "Invite", "Invite friends", ShellStyle.Top, new Vector2(-300f, -10f), new Vector2(300f, 70f), FacebookBlue);
        invite.onClick.AddListener(screen.SendGameRequestToFriends);
        var ask = ShellStyle.Button(signedIn, "Ask Selected", "Ask for gifts", ShellStyle.Top, new Vector2(300f, -10f), new Vector2(300f, 70f), ShellStyle.Go);
        ask.onClick.AddListener(screen.AskSelected);
        // "Ask for gifts" and "Select all" start disabled, and both are handed to the screen
        // handler, which has to enable them.
        ask.interactable = false;
        var all = UiFactory.Toggle(signedIn, "Select All", "Select all", new Vector2(0.5f, 1f), new Vector2(-90f, -45f), 44f, Color.white, ShellStyle.Go, Color.white);
        // Clears the box without raising its change event, so building the screen does not count
        // as the player unticking it.
        all.SetIsOnWithoutNotify(false);
        all.interactable = false;
        (screen.SelectAll, screen.AskSelectedButton) = (all, ask);
        screen.m_FacebookRequestButton = signedIn.transform;
        // Only the panel is switched off. The scroll view added to it next stays hidden with it
        // and appears when the panel is activated.
        signedIn.gameObject.SetActive(false);

        var scroll = UiFactory.Element(signedIn, "Scroll View", ShellStyle.Top, new Vector2(0f, -100f), ListSize);
        // Starts exactly as large as the visible area; a longer list needs the content made
        // taller.
        var content = UiFactory.Element(scroll, "Content", ShellStyle.Top, Vector2.Zero, ListSize);
        (list.ScrollView, list.Content, list.ItemTemplate) = (scroll, content.transform, Item(window));

        // Placed on the window and not in the signed-in panel, so the player can leave without
        // logging in.
        var back = ShellStyle.Button(window, "Back", "Back", ShellStyle.Bottom, new Vector2(-380f, 34f), new Vector2(180f, 64f), ShellStyle.Calm);
        back.onClick.AddListener(() => SceneManager.LoadScene(Shell.Menu.SceneName));
        // Return has no default button here and Escape presses Back. Login comes first in the
        // order, so the focus ring starts on it, the one button of the first three that is visible
        // before sign-in.
        ShellStyle.Keys(canvas.gameObject, [login, invite, ask, back], null, back);
    }

    /// <summary>The row copied once per friend; kept hidden outside the list. Each copy hooks its own controls when it starts.</summary>
    private static GameObject Item(Component parent)
    {
        // The row is 8 units lower than RowHeight, which leaves a gap of 8 between rows set
        // RowHeight apart. Its shape is drawn for this same 920 by 78 size, so the two must change
        // together.
        var row = UiFactory.Image(parent, "Friend", ShellStyle.Top, Vector2.Zero, new Vector2(ListSize.X, RowHeight - 8f), Row, RowShape.Value);
        var item = row.gameObject.AddComponent<UserItem>();
        item.checkBox = UiFactory.Toggle(row, "Select", "", new Vector2(0f, 0.5f), new Vector2(14f, 0f), 44f, Color.white, ShellStyle.Go, Color.white);
        item.checkBox.SetIsOnWithoutNotify(false);
        item.ProfilePicture = UiFactory.Image(row, "Picture", new Vector2(0f, 0.5f), new Vector2(110f, 0f), new Vector2(68f, 68f), Color.white, ShellStyle.Disc);
        // The white disc is tinted grey to stand in for a friend's picture.
        item.ProfilePicture.color = NoPicture;
        item.Name = UiFactory.Label(row, "Name", "", new Vector2(0f, 0.5f), new Vector2(210f, 0f), new Vector2(250f, 60f), 30, Color.white, TextAnchor.MiddleLeft);
        item.SendButton = ShellStyle.Button(row, "Send", "Send", new Vector2(1f, 0.5f), new Vector2(-290f, 0f), new Vector2(160f, 62f), ShellStyle.Go);
        // Send and Collect both start disabled, so a fresh copy offers neither until its row is
        // filled in and enables them.
        item.SendButton.interactable = false;
        item.ReceiveButton = ShellStyle.Button(row, "Collect", "Collect", new Vector2(1f, 0.5f), new Vector2(-100f, 0f), new Vector2(160f, 62f), ShellStyle.Gold);
        item.ReceiveButton.interactable = false;
        // Hidden once complete. A copy of an inactive object is inactive too, so each copy has to
        // be activated to show.
        row.gameObject.SetActive(false);
        return row.gameObject;
    }
}
