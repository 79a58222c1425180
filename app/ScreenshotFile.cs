namespace Railwright.App;

/// <summary>The file a screenshot run writes, and whether the run really wrote it.</summary>
public sealed class ScreenshotFile
{
    private readonly DateTime? before;

    public ScreenshotFile(string path)
    {
        this.path = path;
        before = File.Exists(path) ? File.GetLastWriteTimeUtc(path) : null;
    }

    public string path { get; }

    /// <summary>True once the file is there and newer than what was there before the run.</summary>
    public bool saved => File.Exists(path) && (before is not { } old || File.GetLastWriteTimeUtc(path) > old);
}
