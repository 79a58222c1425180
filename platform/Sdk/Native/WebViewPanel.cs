using System.Numerics;
using Railwright.Platform.Core;
using Railwright.Platform.Maths;
using Railwright.Platform.UI;

namespace Railwright.Platform.Sdk.Native;

/// <summary>
/// A loaded page drawn by the game over the whole screen: its heading, its text and one button per action
/// link, in rows. A button hands its action to the listener given with the page; the page stays until the
/// hub hides it. Escape is left to the hub, which decides what Back does.
/// </summary>
internal sealed class WebViewPanel
{
    private const int PerRow = 3;
    private static readonly Vector2 ButtonSize = new(280f, 64f);

    private readonly Image page;
    private readonly Text heading;
    private readonly Text body;
    private readonly FocusRow buttons = new();
    private readonly Text[] labels = new Text[WebPageReader.MaxLinks];
    private readonly string[] actions = new string[WebPageReader.MaxLinks];
    private Action<string>? act;
    private Func<WebPage>? source;
    private WebPage? content;

    public WebViewPanel(Component parent)
    {
        page = UiFactory.Fill(parent, "WebView").gameObject.AddComponent<Image>();
        page.color = new Color(0.106f, 0.122f, 0.165f, 1f);
        heading = UiFactory.Label(page, "Heading", "", new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(1100f, 80f), 44, Color.white);
        body = UiFactory.Label(page, "Text", "", new Vector2(0.5f, 0.5f), new Vector2(0f, 90f), new Vector2(1000f, 180f), 24, NativeOverlay.QuietText);
        for (var i = 0; i < WebPageReader.MaxLinks; i++)
        {
            var button = UiFactory.Button(page, "Link " + i, "", new Vector2(0.5f, 0.5f), Vector2.Zero, ButtonSize, FocusRow.Face);
            labels[i] = UiFactory.Text(button, "Text", "", 24, Color.white);
            var index = i;
            button.onClick.AddListener(() => Press(index));
            buttons.Add(button);
        }
        page.gameObject.SetActive(false);
    }

    public bool shown => page.gameObject.activeSelf;

    public string headingText => heading.text;

    public string bodyText => body.text;

    public Button Link(int index) => buttons[index];

    public string LinkLabel(int index) => labels[index].text;

    /// <summary>Shows the page <paramref name="pageSource"/> gives; while that is the loading page, it is asked again each frame.</summary>
    public void Show(Func<WebPage> pageSource, Action<string> onAction)
    {
        (source, act) = (pageSource, onAction);
        Fill(pageSource());
        page.gameObject.SetActive(true);
    }

    public void Hide() => page.gameObject.SetActive(false);

    public void Tick()
    {
        if (shown && ReferenceEquals(content, WebPage.Loading) && source?.Invoke() is { } arrived && !ReferenceEquals(arrived, content))
            Fill(arrived);
    }

    public void TakeKeys()
    {
        if (shown)
            buttons.TakeKeys();
    }

    private void Fill(WebPage shownPage)
    {
        content = shownPage;
        (heading.text, body.text) = (shownPage.heading, shownPage.text);
        var count = Math.Min(shownPage.links.Count, WebPageReader.MaxLinks);
        for (var i = 0; i < WebPageReader.MaxLinks; i++)
        {
            var used = i < count;
            buttons[i].gameObject.SetActive(used);
            if (!used)
                continue;
            (labels[i].text, actions[i]) = (shownPage.links[i].label, shownPage.links[i].action);
            buttons[i].rectTransform.anchoredPosition = Place(i, count);
        }
        buttons.Focus(0);
    }

    // Rows of up to three under the text, each row centred.
    private static Vector2 Place(int index, int count)
    {
        var row = index / PerRow;
        var inRow = Math.Min(PerRow, count - row * PerRow);
        var column = index % PerRow;
        return new Vector2((column - (inRow - 1) / 2f) * (ButtonSize.X + 20f), -90f - row * (ButtonSize.Y + 20f));
    }

    private void Press(int index)
    {
        if (shown && actions[index] is { } action)
            act?.Invoke(action);
    }
}
