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

    private static GameObject? open;

    /// <summary>A window titled <paramref name="title"/> over a dimmed cover, closing the one open before.</summary>
    public static (GameObject root, Image window) Open(string name, string title, Vector2 size)
    {
        Close();
        var canvas = UiFactory.Canvas(name, SortingOrder);
        EngineObject.DontDestroyOnLoad(canvas.gameObject);
        var (_, window) = ShellStyle.Window(canvas, "Cover", title, size);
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
