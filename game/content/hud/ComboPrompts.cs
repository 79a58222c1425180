/*
 * Builds a hidden, dimmed prompt with one page object per entry of Pages, and a button on the
 * canvas that opens it. The page objects go into ComboHelp.AllHelps in table order, and that
 * component does the rest: the open button calls its StartHelp and Next calls its ShowNext. Adding
 * a page only takes a new entry in the table.
 */
using System.Numerics;
using Railwright.Game.Level;

namespace Railwright.Game.Content;

/// <summary>
/// The driving tour: a prompt of three pages (throttle, brake, views) that holds the game while it is
/// read. The "?" button beside the pause button opens it; "Next" turns the pages and closes it on the last.
/// </summary>
internal static class ComboPrompts
{
    public const string PromptName = "DrivingTour";

    private static readonly Vector2 PanelSize = new(640f, 340f);

    private static readonly (string title, string text)[] Pages =
    [
        ("Throttle", "Slide the throttle to the right (or hold W) to speed up, to the left (S) to ease off. The cab view has the same throttle on the screen, and its lever works too."),
        ("Brake", "Hold the brake (Space) to slow down. Keep under the limit on the red sign and stop inside the station's stop zone."),
        ("Views", "Press the camera button (C) to change the view. The small picture at the top shows the train from beside the route."),
    ];

    public static ComboHelp Build(Canvas canvas)
    {
        var (cover, panel) = HudBuilder.Dimmed(canvas, PromptName, 0.5f, PanelSize);
        var combo = cover.gameObject.AddComponent<ComboHelp>();
        // The pages are made here, before Next, so the button is the later child of the panel and
        // is drawn over them.
        combo.AllHelps = Pages.Select((page, i) => Page(panel, i, page.title, page.text)).ToArray();
        var next = HudBuilder.AccentButton(panel, "Next", "Next", new Vector2(0.5f, 0f), new Vector2(0f, 46f), new Vector2(170f, 60f));
        next.onClick.AddListener(combo.ShowNext);
        cover.gameObject.SetActive(false);

        // A child of the canvas and not of the cover, so it stays visible while the prompt is
        // hidden. It sits 80 units left of the pause button, and both are 64 wide, which leaves a
        // gap of 16.
        var open = UiFactory.Button(canvas, "Tour Button", "?", new Vector2(1f, 1f), new Vector2(-100f, -20f), new Vector2(64f, 64f), HudBuilder.Panel, HudBuilder.Rounded);
        open.onClick.AddListener(combo.StartHelp);
        return combo;
    }

    private static GameObject Page(Image panel, int index, string title, string text)
    {
        var page = UiFactory.Fill(panel, $"Page {index + 1}").gameObject;
        HudBuilder.Label(page.transform, "Title", new Vector2(0.5f, 0.85f), new Vector2(540f, 56f), 34, HudBuilder.Accent).text = title;
        HudBuilder.Label(page.transform, "Text", new Vector2(0.5f, 0.52f), new Vector2(560f, 150f), HudBuilder.MinFontSize, Color.white).text = text;
        HudBuilder.Label(page.transform, "Page Number", new Vector2(0.92f, 0.9f), new Vector2(60f, 30f), HudBuilder.MinFontSize, Color.white).text = $"{index + 1}/{Pages.Length}";
        // Every page fills the same panel, so pages left active would overlap.
        page.SetActive(false);
        return page;
    }
}
