/*
 * Runs the game with its working folder and data folder kept apart, holds F12 once, then checks on
 * disk what each folder contains.
 */
namespace Railwright.Window.Tests;

/// <summary>F12 saves a screenshot into the data folder, and nothing into the folder the game was started from.</summary>
public sealed class ScreenshotKeyWindowTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("railwright-f12-").FullName;

    [WindowKeysFact]
    public void F12_writes_one_screenshot_into_the_data_folder_and_leaves_the_working_folder_alone()
    {
        // The data folder is only a path here, so GetFiles below throws unless the run has created
        // it.
        var (working, data) = (Directory.CreateDirectory(Path.Combine(root, "player")).FullName, Path.Combine(root, "data"));
        using var display = VirtualDisplay.Start("1280x800x24");
        using (var game = WindowGame.Start(display, working, "--data-dir", data, "--scene", "PlatformShowcase", "--size", "640x400"))
        {
            // Press needs the window id found here and throws without it.
            game.WaitForWindow();
            Thread.Sleep(TimeSpan.FromSeconds(3));
            game.Press("F12", TimeSpan.FromMilliseconds(150));
            // Leaving the block kills the game, so the file must be written within this wait.
            Thread.Sleep(TimeSpan.FromSeconds(2));
        }

        Assert.Empty(Directory.GetFileSystemEntries(working));
        // Fails on no screenshot and equally on a second one from the same key press.
        var shot = Assert.Single(Directory.GetFiles(data, "*.png"));
        Assert.Matches(@"^screenshot-\d{8}-\d{6}\.png$", Path.GetFileName(shot));
        Assert.Equal((640, 400), (Screenshot.Load(shot).Width, Screenshot.Load(shot).Height));
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
