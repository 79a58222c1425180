namespace Railwright.Platform.Web;

/// <summary>Copies an answer's body with its length checked, and saves a download whole or not at all.</summary>
internal static class AnswerFile
{
    /// <summary>Copies <paramref name="body"/> into <paramref name="target"/>; returns the error, or null when it came whole.</summary>
    public static async Task<string?> Copy(Stream body, Stream target, long? expected, int cap, CancellationToken token)
    {
        var buffer = new byte[16 * 1024];
        long total = 0;
        int read;
        while ((read = await body.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
        {
            total += read;
            if (total > cap)
                return $"the answer runs past the {cap} bytes allowed";
            await target.WriteAsync(buffer.AsMemory(0, read), token).ConfigureAwait(false);
        }
        return expected is { } length && length != total ? $"the answer was cut short: {total} of {length} bytes" : null;
    }

    // The temporary file sits beside the destination, so the rename stays on one disk and is atomic:
    // a cut download never takes the place of a good one.
    public static async Task<string?> Save(Stream body, string destination, long? expected, int cap, CancellationToken token)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(destination))!;
        Directory.CreateDirectory(folder);
        var part = Path.Combine(folder, "." + Path.GetFileName(destination) + "." + Guid.NewGuid().ToString("N") + ".part");
        try
        {
            string? problem;
            await using (var file = new FileStream(part, FileMode.CreateNew, FileAccess.Write, FileShare.None, 4096, useAsync: true))
            {
                problem = await Copy(body, file, expected, cap, token).ConfigureAwait(false);
                if (problem is null)
                    file.Flush(flushToDisk: true);
            }
            if (problem is null)
                File.Move(part, destination, overwrite: true);
            return problem;
        }
        finally
        {
            File.Delete(part);
        }
    }
}
