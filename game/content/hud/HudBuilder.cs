using System.Numerics;
using Railwright.Game.Level;
using Railwright.Game.Localization;

namespace Railwright.Game.Content;

/// <summary>
/// The driving HUD: speed, posted limit, XP and time along the top, the floating message in the
/// middle, the driving controls along the bottom, the camera and door buttons on the right, the
/// pause button with its panel (which lists the keys), the save panel and the tutorial prompts. The
/// door button and its prompts have a canvas of their own, shown while the HUD is hidden, and so do
/// the pause and save panels, over everything: the pause key works during the camera shots too.
/// </summary>
public static class HudBuilder
{
    public static readonly Color Panel = new(0.08f, 0.11f, 0.18f, 0.78f);
    public static readonly Color Accent = new(0.98f, 0.62f, 0.15f);
    public static readonly Color LimitRing = new(0.85f, 0.12f, 0.1f);

    /// <summary>The dark of the labels on accent buttons.</summary>
    public static readonly Color Ink = new(0.08f, 0.11f, 0.18f);

    /// <summary>
    /// The smallest text on the HUD, in reference units: 12 pixels in the smallest window the game opens
    /// (640 × 400, half the reference), so every text stays readable (docs/ui.md).
    /// </summary>
    public const int MinFontSize = 24;

    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>Where a floating message starts, above the hints along the bottom.</summary>
    private static readonly Vector2 MessageAt = new(0f, 150f);

    internal static Sprite Rounded { get; } = Sprite.Create(TextureBuilder.RoundedRect(64, 64, 14, Color.white));

    internal static Sprite Disc { get; } = Sprite.Create(TextureBuilder.Circle(96, Color.white));

    public static void Build(TrainController controller)
    {
        var canvas = UiFactory.Canvas("HUD", sortingOrder: 10);
        controller.HUD = canvas.gameObject;
        // The camera shots at stations hide the HUD, but the doors are worked during them.
        var station = UiFactory.Canvas("Door Controls", sortingOrder: 11);
        Readouts(canvas, controller);
        HudInstruments.Build(canvas);
        DrivingControls.Build(canvas, controller);
        HudButtons.Build(canvas, station, controller);
        var pause = UiFactory.Button(canvas, "Pause Button", "II", TopRight, new Vector2(-20f, -20f), new Vector2(64f, 64f), Panel, Rounded);
        pause.onClick.AddListener(() => controller.PauseGame(true));
        TutorialPrompts.Build(canvas, station, controller);
        ComboPrompts.Build(canvas);
        HudPanels.Build(UiFactory.Canvas("Pause Canvas", sortingOrder: 12), controller);
    }

    private static void Readouts(Canvas canvas, TrainController controller)
    {
        var speedPanel = UiFactory.Image(canvas, "Speed Panel", TopLeft, new Vector2(12f, -12f), new Vector2(210f, 84f), Panel, Rounded);
        controller.SpeedText = Label(speedPanel, "SpeedText", new Vector2(0.33f, 0.5f), new Vector2(120f, 64f), 48, Color.white);
        var ring = UiFactory.Image(speedPanel, "Limit Sign", new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(66f, 66f), LimitRing, Disc);
        UiFactory.Image(ring, "Limit Face", Middle, Vector2.Zero, new Vector2(50f, 50f), Color.white, Disc);
        controller.SpeedLimitText = Label(ring, "SpeedLimitText", Middle, new Vector2(50f, 50f), MinFontSize, Color.black);

        var stats = UiFactory.Image(canvas, "Stats Panel", Top, new Vector2(0f, -12f), new Vector2(320f, 56f), Panel, Rounded);
        controller.TimerText = Label(stats, "TimerText", new Vector2(0.25f, 0.5f), new Vector2(130f, 48f), 32, Color.white);
        // Room on the caption's right for four digits and a sign, centred.
        controller.XPText = Label(stats, "XPText", new Vector2(0.81f, 0.5f), new Vector2(100f, 48f), 28, Accent);
        Label(stats, "XP Caption", new Vector2(0.58f, 0.5f), new Vector2(44f, 40f), MinFontSize, Accent).text = "XP";

        // Low in the middle, under the view ahead, on a plate of its own: it floats over the scene.
        controller.CanvasRef = UiFactory.Element(canvas, "CanvasRef", Bottom, MessageAt, new Vector2(10f, 10f)).gameObject;
        controller.msgText = Plated(canvas, "msgText", Bottom, MessageAt, new Vector2(560f, 56f), 30);
        controller.msgText.gameObject.SetActive(false);
    }

    /// <summary>The player's keys, one action a line; the developer's keys are left to the README.</summary>
    internal static string KeyList() =>
        // Padding cannot line columns up in a proportional font, so each line names its keys first.
        string.Join('\n', InputActions.Table.Where(b => !b.developer).Select(b => $"{KeysOf(b.action)}:  {Localized.Of(b.description)}"));

    /// <summary>The keys of <paramref name="action"/> as the key map names them, "W / Up" or "Shift+Tab".</summary>
    internal static string KeysOf(InputAction action)
    {
        var binding = InputActions.Table[(int)action];
        var keys = string.Join(" / ", binding.keys.Select(KeyName));
        return binding.shifted ? $"Shift+{keys}" : keys;
    }

    private static string KeyName(KeyCode key) => key switch
    {
        KeyCode.UpArrow => "Up",
        KeyCode.DownArrow => "Down",
        KeyCode.LeftArrow => "Left",
        KeyCode.RightArrow => "Right",
        _ => key.ToString(),
    };

    /// <summary>A panel of the HUD's glass over a full-screen cover dimmed to <paramref name="dim"/>, which takes every pointer.</summary>
    internal static (Image cover, Image panel) Dimmed(Canvas canvas, string name, float dim, Vector2 size)
    {
        var cover = UiFactory.Image(canvas, name, Middle, Vector2.Zero, new Vector2(4000f, 4000f), new Color(0f, 0f, 0f, dim));
        return (cover, UiFactory.Image(cover, "Panel", Middle, Vector2.Zero, size, Panel, Rounded));
    }

    internal static Text Label(Component parent, string name, Vector2 anchor, Vector2 size, int fontSize, Color color) =>
        UiFactory.Label(parent, name, string.Empty, anchor, Vector2.Zero, size, fontSize, color);

    /// <summary>A button of the accent colour; its label is dark, since white on the orange is too faint to read.</summary>
    internal static Button AccentButton(Component parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var button = UiFactory.Button(parent, name, label, anchor, position, size, Accent, Rounded);
        button.GetComponentInChildren<Text>(includeInactive: true)!.color = Ink;
        return button;
    }

    /// <summary>
    /// A white text on a plate of the HUD's glass, for a text that stands over the scene: the plate is the
    /// text's own object, drawn before the text, so it comes and goes with it.
    /// </summary>
    internal static Text Plated(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size, int fontSize = MinFontSize)
    {
        var box = UiFactory.Element(parent, name, anchor, position, size).gameObject;
        var plate = box.AddComponent<Image>();
        (plate.color, plate.sprite, plate.raycastTarget) = (Panel, Rounded, false);
        var text = box.AddComponent<Text>();
        (text.fontSize, text.color, text.alignment, text.raycastTarget) = (fontSize, Color.white, TextAnchor.MiddleCenter, false);
        return text;
    }
}
