namespace Railwright.Platform.Core;

/// <summary>The running program as the game sees it.</summary>
public static class Application
{
    /// <summary>The folder where the game keeps its settings and files.</summary>
    public static string persistentDataPath => Storage.DataDirectory.Path;

    public static bool isQuitting { get; private set; }

    /// <summary>Asks the host to stop after the current frame.</summary>
    public static void Quit() => isQuitting = true;

    internal static void Reset() => isQuitting = false;
}
