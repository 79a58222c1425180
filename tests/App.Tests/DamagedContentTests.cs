/*
 * Copies the built game to a temporary folder, damages one field of its train list, and runs that
 * copy as a process to see it refuse to start. Working on a copy leaves the content beside the
 * tests whole for the others.
 */
namespace Railwright.App.Tests;

/// <summary>An installation whose train list was damaged says so at start and does not open a blank game.</summary>
public sealed class DamagedContentTests : IDisposable
{
    private readonly string install = Directory.CreateTempSubdirectory("railwright-install-").FullName;
    private readonly string data = Directory.CreateTempSubdirectory("railwright-data-").FullName;

    [Fact]
    public void A_train_list_with_a_null_colour_stops_the_start_with_the_file_and_field_named()
    {
        CopyInstallation();
        var trains = Path.Combine(install, "content", "data", "trains.json");
        // Replace changes nothing if the colour is not spelt exactly so in the file; the game
        // would then find no null and the checks below would fail.
        File.WriteAllText(trains, File.ReadAllText(trains).Replace("\"bodyColor\": \"#c8322a\"", "\"bodyColor\": null", StringComparison.Ordinal));

        var run = Window.Tests.AppProcess.Run(["--headless", "--autoplay", "--data-dir", data], virtualDisplay: false, appDll: Path.Combine(install, "Railwright.App.dll"));

        Assert.True(run.ExitCode == ExitCodes.Failed, RunOutcome.Describe(run));
        Assert.Contains("The game's content cannot be read: trains.json: [0].bodyColor: is null", run.Errors, StringComparison.Ordinal);
    }

    public void Dispose()
    {
        Directory.Delete(install, recursive: true);
        Directory.Delete(data, recursive: true);
    }

    /// <summary>
    /// Rebuilds the tree under the install folder: content/data/trains.json keeps that relative
    /// path. File.Copy refuses to overwrite, so the target must start empty.
    /// </summary>
    private void CopyInstallation()
    {
        var from = AppContext.BaseDirectory;
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var to = Path.Combine(install, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
    }
}
