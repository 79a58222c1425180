using System.Security.Cryptography;
using System.Text;

namespace Railwright.Platform.Storage;

/// <summary>
/// Replaces a file so that a crash or power cut leaves either the old content or the new, never a
/// torn mix: the bytes go to a hidden sibling, reach the disk, and are then renamed over the target.
/// </summary>
public static class AtomicFile
{
    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static void WriteAllText(string path, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        WriteAllBytes(path, Utf8NoBom.GetBytes(text));
    }

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var target = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(target)!;
        var temporary = TemporarySibling(target);
        try
        {
            WriteDurably(temporary, bytes);
            File.Move(temporary, target, overwrite: true);
            // The rename lives in the folder's entries; until those reach the disk a power cut can undo it.
            DirectorySync.Flush(folder);
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }
    }

    // Same folder as the target, so the rename never crosses a file system.
    private static string TemporarySibling(string target) => Path.Combine(
        Path.GetDirectoryName(target)!,
        $".{Path.GetFileName(target)}.{RandomNumberGenerator.GetHexString(12, lowercase: true)}.tmp");

    private static void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }
}
