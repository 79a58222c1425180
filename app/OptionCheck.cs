using Railwright.Platform.Storage;

namespace Railwright.App;

/// <summary>The checks of the options against the disk, made before the game starts: the data folder and the screenshot's file.</summary>
public static class OptionCheck
{
    /// <summary>
    /// The command line parsed and checked as the game starts with it: null and the message on a
    /// mistake; else the options, with the data folder chosen and made.
    /// </summary>
    public static (AppOptions? options, string? error) Validate(IReadOnlyList<string> args)
    {
        var (options, error) = AppOptions.Parse(args);
        if (options is null || options.Help)
            return (options, error);
        if (Problem(options) is { } problem)
            return (null, problem);
        if (options.DataDir is { } dir)
            DataDirectory.Override(dir);
        if (DataDirectory.Prepare() is not { } dataProblem)
            return (options, null);
        return (null, options.DataDir is null ? $"{dataProblem.TrimEnd('.')}. Choose a folder that can be written with --data-dir DIR or {DataDirectory.EnvironmentVariable}." : dataProblem);
    }

    /// <summary>Null when the options can be used (the data folder is made if need be); else what is wrong.</summary>
    public static string? Problem(AppOptions options)
    {
        if (options.DataDir is { } dir && DataDirectory.Problem(dir) is { } dataProblem)
            return $"--data-dir: {dataProblem}";
        return options.ScreenshotPath is { } shot ? ScreenshotProblem(shot) : null;
    }

    /// <summary>Null when a PNG can be written at <paramref name="path"/>; the file is left as it was found.</summary>
    public static string? ScreenshotProblem(string path)
    {
        var full = Path.GetFullPath(path);
        if (Directory.Exists(full))
            return $"--screenshot: '{full}' is a folder; give the name of a PNG file in it.";
        var folder = Path.GetDirectoryName(full)!;
        if (!Directory.Exists(folder))
            return File.Exists(folder)
                ? $"--screenshot: '{folder}' is a file, not a folder."
                : $"--screenshot: the folder '{folder}' does not exist.";
        try
        {
            Probe(full);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"--screenshot: '{full}' cannot be written: {e.Message}";
        }
    }

    // Opening the file for writing is the one test that every file system answers truly; a new file is removed again.
    private static void Probe(string path)
    {
        var existed = File.Exists(path);
        using (new FileStream(path, existed ? FileMode.Open : FileMode.CreateNew, FileAccess.Write))
        {
        }
        if (!existed)
            File.Delete(path);
    }
}
