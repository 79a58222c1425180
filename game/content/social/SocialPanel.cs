using System.Numerics;

namespace Railwright.Game.Content;

/// <summary>
/// One window of the social stand-ins drawn over the game (the sign-in page, the leaderboard, the
/// achievements): a run-long canvas above the scene fader and below the native library's dialogs, gone
/// when closed. Opening one closes the one before.
/// </summary>
internal static class SocialPanel
{
    public const int SortingOrder = short.MaxValue + 1;

    public const float TitleBand = 96f;

    // Opaque, unlike the screens' panels: a page of the network stands over the game, not in it.
    private static readonly Color Opaque = new(0.07f, 0.1f, 0.2f, 1f);

    private static GameObject? open;

    /// <summary>A window titled <paramref name="title"/> over a dimmed cover, closing the one open before.</summary>
    public static (GameObject root, Image window) Open(string name, string title, Vector2 size)
    {
        Close();
        var canvas = UiFactory.Canvas(name, SortingOrder);
        EngineObject.DontDestroyOnLoad(canvas.gameObject);
        var cover = ShellStyle.Cover(canvas, "Cover", new Color(0f, 0f, 0f, 0.5f));
        var window = UiFactory.Image(cover, "Window", ShellStyle.Middle, Vector2.Zero, size, Opaque, RoundedShape.Of(size, 14f));
        var band = new Vector2(size.X, TitleBand);
        UiFactory.Image(window, "Title Band", ShellStyle.Top, Vector2.Zero, band, ShellStyle.Accent, RoundedShape.Of(band, 14f)).raycastTarget = false;
        ShellStyle.Title(window, "Title", title, ShellStyle.Top, new Vector2(0f, -8f), new Vector2(size.X - 40f, 80f), 46, Color.white);
        open = canvas.gameObject;
        return (canvas.gameObject, window);
    }

    public static void Close()
    {
        if (open is { isDestroyed: false } panel)
            EngineObject.Destroy(panel);
        open = null;
    }

    /// <summary>The keys of the open window: its buttons in order, Escape pressing <paramref name="back"/>.</summary>
    public static void Keys(GameObject root, Button[] buttons, Button back) => ShellStyle.Keys(root, buttons, null, back);

    internal static void Reset() => open = null;
}
