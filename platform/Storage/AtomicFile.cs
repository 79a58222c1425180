using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Railwright.Platform.Storage;

/// <summary>
/// Replaces a file so that a crash or power cut leaves either the old content or the new, never a
/// torn mix: the bytes go to a hidden sibling, reach the disk, and are then renamed over the target.
/// </summary>
public static partial class AtomicFile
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
        var temporary = TemporarySibling(target);
        try
        {
            WriteDurably(temporary, bytes);
            MoveIntoPlace(temporary, target);
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }
    }

    /// <summary>
    /// Removes the temporary files that writes killed before their rename left in <paramref name="folder"/>;
    /// returns how many. Only names of the exact shape this class gives them are touched.
    /// </summary>
    public static int RemoveLeftovers(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        var removed = 0;
        foreach (var path in Directory.EnumerateFiles(folder, ".*.tmp"))
        {
            if (!LeftoverName().IsMatch(Path.GetFileName(path)))
                continue;
            File.Delete(path);
            removed++;
        }
        return removed;
    }

    /// <summary>
    /// Replaces <paramref name="target"/> with a file that <paramref name="fill"/> writes at the path
    /// it is given (a hidden sibling): the file is synced and renamed over the target, or removed if
    /// anything fails.
    /// </summary>
    internal static void Replace(string target, Action<string> fill)
    {
        var temporary = TemporarySibling(target);
        try
        {
            fill(temporary);
            using (var stream = new FileStream(temporary, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
                stream.Flush(flushToDisk: true);
            MoveIntoPlace(temporary, target);
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }
    }

    /// <summary>Puts a synced copy of <paramref name="source"/> in the place of <paramref name="target"/>.</summary>
    internal static void Copy(string source, string target) => Replace(target, temporary => File.Copy(source, temporary));

    private static void MoveIntoPlace(string temporary, string target)
    {
        File.Move(temporary, target, overwrite: true);
        // The rename lives in the folder's entries; until those reach the disk a power cut can undo it.
        DirectorySync.Flush(Path.GetDirectoryName(target)!);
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

    [GeneratedRegex(@"^\..+\.[0-9a-f]{12}\.tmp$", RegexOptions.CultureInvariant)]
    private static partial Regex LeftoverName();
}
