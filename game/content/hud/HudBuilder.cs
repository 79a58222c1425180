using System.Numerics;
using Railwright.Game.Level;
using Railwright.Platform;

namespace Railwright.Game.Content;

/// <summary>
/// The driving HUD: speed, posted limit, XP and time along the top, the floating message in the
/// middle, the throttle at the bottom right, and the pause button with its panel, which lists the keys.
/// </summary>
public static class HudBuilder
{
    public static readonly Color Panel = new(0.08f, 0.11f, 0.18f, 0.78f);
    public static readonly Color Accent = new(0.98f, 0.62f, 0.15f);
    public static readonly Color LimitRing = new(0.85f, 0.12f, 0.1f);

    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static void Build(TrainController controller)
    {
        var canvas = UiFactory.Canvas("HUD", sortingOrder: 10);
        controller.HUD = canvas.gameObject;
        var rounded = Sprite.Create(TextureBuilder.RoundedRect(64, 64, 14, Color.white));
        var disc = Sprite.Create(TextureBuilder.Circle(96, Color.white));

        var speedPanel = UiFactory.Image(canvas, "Speed Panel", TopLeft, new Vector2(20f, -20f), new Vector2(250f, 110f), Panel, rounded);
        controller.SpeedText = Label(speedPanel, "SpeedText", new Vector2(0.35f, 0.5f), new Vector2(150f, 80f), 56, Color.white);
        var ring = UiFactory.Image(speedPanel, "Limit Sign", new Vector2(1f, 0.5f), new Vector2(-18f, 0f), new Vector2(76f, 76f), LimitRing, disc);
        UiFactory.Image(ring, "Limit Face", Middle, Vector2.Zero, new Vector2(58f, 58f), Color.white, disc);
        controller.SpeedLimitText = Label(ring, "SpeedLimitText", Middle, new Vector2(58f, 58f), 28, Color.black);

        var stats = UiFactory.Image(canvas, "Stats Panel", Top, new Vector2(0f, -20f), new Vector2(300f, 64f), Panel, rounded);
        controller.TimerText = Label(stats, "TimerText", new Vector2(0.3f, 0.5f), new Vector2(140f, 50f), 34, Color.white);
        controller.XPText = Label(stats, "XPText", new Vector2(0.78f, 0.5f), new Vector2(110f, 50f), 30, Accent);
        Label(stats, "XP Caption", new Vector2(0.6f, 0.5f), new Vector2(50f, 40f), 18, Accent).text = "XP";

        controller.CanvasRef = UiFactory.Element(canvas, "CanvasRef", Middle, new Vector2(0f, 120f), new Vector2(10f, 10f)).gameObject;
        controller.msgText = Label(canvas, "msgText", Middle, new Vector2(700f, 60f), 34, Color.white);
        controller.msgText.gameObject.SetActive(false);

        var throttle = UiFactory.Slider(canvas, "Throttle", BottomRight, new Vector2(-40f, 50f), new Vector2(300f, 22f), new Color(0.2f, 0.22f, 0.28f, 0.9f), Accent, Color.white);
        var caption = Label(throttle, "Throttle Caption", new Vector2(0.5f, 1f), new Vector2(300f, 30f), 20, Color.white);
        caption.text = "Throttle (W / S)";
        caption.rectTransform.anchoredPosition = new Vector2(0f, 40f);
        controller.AccelSlider = throttle;

        var pause = UiFactory.Button(canvas, "Pause Button", "II", TopRight, new Vector2(-20f, -20f), new Vector2(64f, 64f), Panel, rounded);
        pause.onClick.AddListener(() => controller.PauseGame(true));
        controller.PausePanel = PausePanel(canvas, controller, rounded);
    }

    private static GameObject PausePanel(Canvas canvas, TrainController controller, Sprite rounded)
    {
        var cover = UiFactory.Image(canvas, "Pause Panel", Middle, Vector2.Zero, new Vector2(4000f, 4000f), new Color(0f, 0f, 0f, 0.55f));
        var panel = UiFactory.Image(cover, "Panel", Middle, Vector2.Zero, new Vector2(620f, 560f), Panel, rounded);
        Label(panel, "Title", new Vector2(0.5f, 1f), new Vector2(500f, 70f), 40, Color.white).text = "Paused";
        var buttons = new (string label, Action action)[]
        {
            ("Resume", () => controller.PauseGame(false)),
            ("Restart", controller.RestartLevel),
            ("Exit", controller.Exit),
        };
        for (var i = 0; i < buttons.Length; i++)
        {
            var (label, action) = buttons[i];
            var button = UiFactory.Button(panel, label, label, new Vector2(0.5f, 1f), new Vector2(-180f + i * 180f, -110f), new Vector2(160f, 56f), Accent, rounded);
            button.onClick.AddListener(action);
        }
        var keys = Label(panel, "Keys", new Vector2(0.5f, 0f), new Vector2(560f, 360f), 19, Color.white);
        keys.alignment = TextAnchor.UpperLeft;
        keys.text = KeyList();
        cover.gameObject.SetActive(false);
        return cover.gameObject;
    }

    private static string KeyList() =>
        // Padding cannot line columns up in a proportional font, so each line names its keys first.
        string.Join('\n', InputActions.Table.Select(b => $"{string.Join(" / ", b.keys.Select(KeyName))}:  {b.description}"));

    private static string KeyName(KeyCode key) => key switch
    {
        KeyCode.UpArrow => "Up",
        KeyCode.DownArrow => "Down",
        KeyCode.LeftArrow => "Left",
        KeyCode.RightArrow => "Right",
        _ => key.ToString(),
    };

    private static Text Label(Component parent, string name, Vector2 anchor, Vector2 size, int fontSize, Color color) =>
        UiFactory.Label(parent, name, string.Empty, anchor, Vector2.Zero, size, fontSize, color);
}
