namespace Railwright.Platform.Core;

/// <summary>The running program as the game sees it.</summary>
public static class Application
{
    private static Action<string>? urlOpener;

    public static bool isQuitting { get; private set; }

    /// <summary>Asks the host to stop after the current frame.</summary>
    public static void Quit() => isQuitting = true;

    /// <summary>
    /// Hands <paramref name="url"/> to the desktop (a browser, a store page). The opener is the host's; with
    /// none set (headless runs, tests) the request is only logged, so nothing leaves the process.
    /// </summary>
    public static void OpenURL(string url)
    {
        if (urlOpener is { } open)
            open(url);
        else
            Debug.Log($"Application.OpenURL: {url} (no opener in this host)");
    }

    /// <summary>Sets what <see cref="OpenURL"/> does; null goes back to logging.</summary>
    public static void SetUrlOpener(Action<string>? opener) => urlOpener = opener;

    internal static void Reset()
    {
        isQuitting = false;
        urlOpener = null;
    }
}
