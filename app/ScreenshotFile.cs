namespace Railwright.App;

/// <summary>The file a screenshot run writes, and whether the run really wrote all of it.</summary>
public sealed class ScreenshotFile
{
    // Every whole PNG ends with its empty IEND chunk; a file cut short by a full disk does not.
    private static readonly byte[] PngEnd = [0, 0, 0, 0, (byte)'I', (byte)'E', (byte)'N', (byte)'D', 0xAE, 0x42, 0x60, 0x82];

    private readonly DateTime? before;

    public ScreenshotFile(string path)
    {
        this.path = path;
        before = File.Exists(path) ? File.GetLastWriteTimeUtc(path) : null;
    }

    public string path { get; }

    /// <summary>True once a whole PNG is there, newer than what was there before the run.</summary>
    public bool saved => File.Exists(path) && (before is not { } old || File.GetLastWriteTimeUtc(path) > old) && EndsWhole();

    private bool EndsWhole()
    {
        try
        {
            using var file = File.OpenRead(path);
            if (file.Length < PngEnd.Length)
                return false;
            file.Seek(-PngEnd.Length, SeekOrigin.End);
            var end = new byte[PngEnd.Length];
            file.ReadExactly(end);
            return end.AsSpan().SequenceEqual(PngEnd);
        }
        catch (IOException)
        {
            return false;
        }
    }
}
