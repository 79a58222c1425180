using System.Globalization;
using Railwright.Platform.Core;

namespace Railwright.Platform.Hosting.Raylib;

/// <summary>
/// F12's screenshots, into the data folder. raylib has an F12 of its own compiled in, with no switch
/// to turn it off: at the end of each frame in which F12 went down it writes "screenshotNNN.png"
/// (counting from 000 in every run) into the folder that was the working folder when the window
/// opened, which would be the player's folder. So the window runs in the data folder, raylib's copy
/// lands there, and it is removed as the game takes its own, which is drawn before the frame is
/// shown and named by the time, so it never replaces one of an earlier run.
/// </summary>
internal static class ScreenshotKey
{
    private static int raylibShots;

    /// <summary>Makes the data folder the working folder, before the window opens; returns the folder to go back to.</summary>
    public static string EnterDataFolder()
    {
        var working = Environment.CurrentDirectory;
        raylibShots = 0;
        try
        {
            Environment.CurrentDirectory = Storage.DataDirectory.Path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Log($"The window stays in {working} ({e.Message}); raylib's own F12 screenshots go there.");
        }
        return working;
    }

    /// <summary>The file for the game's screenshot of this press of F12; raylib's of the same press, saved at the end of the last frame, is removed.</summary>
    public static string Take()
    {
        var folder = Storage.DataDirectory.Path;
        RemoveRaylibs(Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"screenshot{raylibShots++:000}.png")));
        return Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss}.png"));
    }

    private static void RemoveRaylibs(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder the game cannot change; the screenshot is still taken.
            Debug.Log($"raylib's screenshot {file} stays: {e.Message}");
        }
    }
}
