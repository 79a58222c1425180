/*
 * Builds two modal windows once per canvas and hands their covers to the train controller, which
 * keeps them for showing and hiding. Both come from one helper that makes a dimmed cover with a
 * titled panel and leaves it inactive, so nothing appears until a cover is activated. Buttons call
 * back into the controller, apart from the save point offer, which goes through its own component,
 * and the button that dismisses the save window.
 */
using System.Numerics;
using Railwright.Game.Level;
using Railwright.Game.Localization;

namespace Railwright.Game.Content;

/// <summary>The pause panel, with the key list, and the save panel it leads to.</summary>
internal static class HudPanels
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);

    public static void Build(Canvas canvas, TrainController controller)
    {
        controller.PausePanel = PausePanel(canvas, controller);
        controller.SavePannel = SavePanel(canvas, controller);
    }

    private static GameObject PausePanel(Canvas canvas, TrainController controller)
    {
        var (cover, panel) = Window(canvas, "Pause Panel", "Paused", new Vector2(1200f, 760f));
        var buttons = new (string label, Action action)[]
        {
            ("Resume", () => controller.PauseGame(false)),
            ("Replay", controller.Replay),
            ("Restart", controller.RestartLevel),
            ("Exit", controller.Exit),
        };
        for (var i = 0; i < buttons.Length; i++)
        {
            var (label, action) = buttons[i];
            // Offsets step by 180 from -270, giving -270, -90, 90 and 270: four buttons 160 wide,
            // centred with gaps of 20. A fifth entry would need a new starting offset.
            Button(panel, label, new Vector2(-270f + i * 180f, -100f)).onClick.AddListener(action);
        }
        var save = Button(panel, "Back to save point", new Vector2(0f, -170f), width: 340f);
        var offer = save.gameObject.AddComponent<SavePointButton>();
        offer.button = save;
        save.onClick.AddListener(offer.Offer);
        var keys = HudBuilder.Label(panel, "Keys", new Vector2(0.5f, 0f), new Vector2(1140f, 500f), HudBuilder.MinFontSize, Color.white);
        keys.alignment = TextAnchor.UpperLeft;
        keys.text = HudBuilder.KeyList();
        // The observer gets the method itself rather than its result, so the key list can be
        // composed afresh.
        var composed = keys.gameObject.AddComponent<ComposedTextObserver>();
        (composed.textHolder, composed.compose) = (keys, HudBuilder.KeyList);
        return cover;
    }

    private static GameObject SavePanel(Canvas canvas, TrainController controller)
    {
        var (cover, panel) = Window(canvas, "SavePannel", "Back to the save point?", new Vector2(620f, 320f));
        HudBuilder.Label(panel, "Text", Middle, new Vector2(560f, 100f), HudBuilder.MinFontSize, Color.white).text =
            "A fresh train waits at the last save point. Your XP, stations and time stay as they are.";
        var restart = Button(panel, "Restart here", new Vector2(-110f, -210f));
        restart.onClick.AddListener(controller.StartFromSavePoint);
        var keep = Button(panel, "Keep driving", new Vector2(110f, -210f));
        // This path does not go through PauseGame, so it sets the time scale back to 1 itself;
        // hiding the panel alone would leave a stopped game stopped. The panel is looked up at the
        // click, after Build has assigned it.
        keep.onClick.AddListener(() =>
        {
            Time.timeScale = 1f;
            controller.SavePannel?.SetActive(false);
        });
        // As on the shell's question panels, Return and Escape keep things as they are.
        ShellStyle.Keys(cover, [restart, keep], keep, keep);
        return cover;
    }

    private static (GameObject cover, Image panel) Window(Canvas canvas, string name, string title, Vector2 size)
    {
        var (cover, panel) = HudBuilder.Dimmed(canvas, name, 0.55f, size);
        HudBuilder.Label(panel, "Title", Top, new Vector2(size.X - 60f, 70f), 38, Color.white).text = title;
        cover.gameObject.SetActive(false);
        return (cover.gameObject, panel);
    }

    /// <summary>
    /// The label doubles as object name and caption. Positions count from the panel's top centre,
    /// so a negative y moves down.
    /// </summary>
    private static Button Button(Component panel, string label, Vector2 position, float width = 160f) =>
        HudBuilder.AccentButton(panel, label, label, Top, position, new Vector2(width, 60f));
}
