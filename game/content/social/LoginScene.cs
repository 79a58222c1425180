using System.Numerics;
using Railwright.Game.Social;

namespace Railwright.Game.Content;

/// <summary>
/// The "LoginScene": the menu's train under the evening sky, the game's name on a strip, and a window
/// with the two agreement boxes (each with a button that opens its page) over the three ways in.
/// Clicking a box's line ticks it too, and the line is what the keys ring, so Tab and Return tick a box.
/// </summary>
internal static class LoginScene
{
    // The game ships no policy pages yet: the link buttons say so instead of opening a blank page.
    private const string PrivacyPolicyLink = "";
    private const string UserAgreementLink = "";

    private static readonly Vector2 WindowSize = new(920f, 520f);
    private static readonly Vector2 LineSize = new(640f, 72f);

    private static readonly Lazy<Sprite> WindowShape = new(() => RoundedShape.Of(WindowSize, 14f));
    private static readonly Lazy<Sprite> LineShape = new(() => RoundedShape.Of(LineSize, 6f));

    private static readonly Color Line = new(1f, 1f, 1f, 0.1f);
    private static readonly Color FacebookBlue = new(0.23f, 0.35f, 0.6f);
    private static readonly Color TwitterBlue = new(0.07f, 0.4f, 0.66f);

    public static void Build()
    {
        TitleScene.Build();
        var canvas = UiFactory.Canvas("Login Canvas", sortingOrder: 5);
        var calls = canvas.gameObject.AddComponent<LoginSceneCalls>();
        (calls.privacyPolicyLink, calls.userAgreementLink) = (PrivacyPolicyLink, UserAgreementLink);
        Title(canvas);
        var window = UiFactory.Image(canvas, "Window", ShellStyle.Middle, new Vector2(0f, -60f), WindowSize, ShellStyle.Panel, WindowShape.Value);
        ShellStyle.Title(window, "Heading", "Sign in", ShellStyle.Top, new Vector2(0f, -20f), new Vector2(860f, 60f), 44, Color.white);
        var (privacy, privacyBox, privacyLink) = Agreement(window, "Privacy Policy", -110f, calls.PrivacyPolicy);
        var (user, userBox, userLink) = Agreement(window, "User Agreement", -200f, calls.UserAgreements);
        (calls.privacyPolicyCheckbox, calls.userAgreementCheckbox) = (privacyBox, userBox);
        UiFactory.Label(window, "Hint", "Tick both boxes, then choose how to play", ShellStyle.Top, new Vector2(0f, -275f), new Vector2(860f, 40f), 26, Color.white);
        var ways = new[]
        {
            Way(window, "Guest", -290f, ShellStyle.Go, calls.Guest),
            Way(window, "Facebook", 0f, FacebookBlue, calls.Facebook),
            Way(window, "Twitter", 290f, TwitterBlue, calls.Twitter),
        };
        calls.Loading = LoadingOverlay(canvas);
        ShellStyle.Keys(canvas.gameObject, [privacy, privacyLink, user, userLink, .. ways], null, null);
    }

    private static void Title(Canvas canvas)
    {
        UiFactory.Image(canvas, "Strip", ShellStyle.Top, new Vector2(0f, -30f), new Vector2(1400f, 150f), ShellStyle.Panel);
        ShellStyle.Title(canvas, "Shadow", MenuScene.GameTitle, ShellStyle.Top, new Vector2(4f, -44f), new Vector2(1000f, 110f), 88, ShellStyle.Shadow);
        ShellStyle.Title(canvas, "Name", MenuScene.GameTitle, ShellStyle.Top, new Vector2(0f, -40f), new Vector2(1000f, 110f), 88, ShellStyle.Accent);
    }

    /// <summary>One agreement's line: the box and its words on a button that flips the box, and the button that opens the page.</summary>
    private static (Button line, Toggle box, Button link) Agreement(Image window, string page, float y, Action open)
    {
        var line = UiFactory.Button(window, page, "", ShellStyle.Top, new Vector2(-100f, y), LineSize, Line, LineShape.Value);
        var box = UiFactory.Toggle(line, $"{page} Checkbox", $"I agree to the {page}", new Vector2(0f, 0.5f), new Vector2(16f, 0f), 48f, Color.white, ShellStyle.Go, Color.white);
        box.SetIsOnWithoutNotify(false);
        box.GetComponentInChildren<Text>()!.rectTransform.sizeDelta = new Vector2(540f, 48f);
        line.onClick.AddListener(() => box.isOn = !box.isOn);
        var link = ShellStyle.Button(window, $"{page} Link", "Read", ShellStyle.Top, new Vector2(340f, y), new Vector2(160f, 64f), ShellStyle.Calm);
        link.onClick.AddListener(open);
        return (line, box, link);
    }

    private static Button Way(Image window, string name, float x, Color face, Action press)
    {
        var button = ShellStyle.Button(window, name, name, ShellStyle.Bottom, new Vector2(x, 40f), new Vector2(250f, 90f), face);
        button.onClick.AddListener(press);
        return button;
    }

    private static GameObject LoadingOverlay(Canvas canvas)
    {
        var cover = ShellStyle.Cover(canvas, "Loading", new Color(0.05f, 0.07f, 0.14f, 0.92f));
        ShellStyle.Title(cover, "Caption", "Loading", ShellStyle.Middle, Vector2.Zero, new Vector2(600f, 70f), 48, Color.white);
        cover.gameObject.SetActive(false);
        return cover.gameObject;
    }
}
