namespace Railwright.Platform.Core;

/// <summary>The running program as the game sees it.</summary>
public static class Application
{
    public static bool isQuitting { get; private set; }

    /// <summary>Asks the host to stop after the current frame.</summary>
    public static void Quit() => isQuitting = true;

    internal static void Reset() => isQuitting = false;
}
