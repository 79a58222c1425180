using System.Text.Json;
using Railwright.Platform.Core;
using Railwright.Platform.Storage;

namespace Railwright.Platform.Sdk;

/// <summary>
/// The one file that tunes the desktop stand-ins of the outside SDKs ("standins.json" in the data
/// folder): a JSON object with one section per stand-in, each read into that stand-in's own record.
/// No file means every default. A file or section that cannot be read is told once in the log and gives
/// the defaults; an unknown key is ignored, so an older game reads a newer file.
/// </summary>
public static class StandInSettings
{
    public const string FileName = "standins.json";

    /// <summary>Larger than any hand-written tuning; a bigger file is not read.</summary>
    public const int MaxFileBytes = 256 * 1024;

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        RespectNullableAnnotations = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 16,
    };

    private static readonly object Gate = new();
    private static JsonDocument? document;
    private static bool read;

    public static string FilePath => System.IO.Path.Combine(DataDirectory.Path, FileName);

    /// <summary>The section <paramref name="name"/> read into <typeparamref name="T"/>, or a new <typeparamref name="T"/> when it is absent or cannot be read.</summary>
    public static T Section<T>(string name)
        where T : class, new()
    {
        lock (Gate)
        {
            if (!read)
                document = Load();
            read = true;
            if (document is null || !document.RootElement.TryGetProperty(name, out var section))
                return new T();
            try
            {
                return section.Deserialize<T>(Options) ?? new T();
            }
            catch (JsonException e)
            {
                Debug.LogWarning($"{FileName}: the section \"{name}\" cannot be read ({e.Message}); its defaults apply.");
                return new T();
            }
        }
    }

    private static JsonDocument? Load()
    {
        string path;
        try
        {
            path = FilePath;
            if (!File.Exists(path))
                return null;
            if (new FileInfo(path).Length > MaxFileBytes)
            {
                Debug.LogWarning(FileName + $" is larger than {MaxFileBytes / 1024} KiB and is not read; every stand-in keeps its defaults.");
                return null;
            }
            var doc = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, MaxDepth = 16 });
            if (doc.RootElement.ValueKind == JsonValueKind.Object)
                return doc;
            doc.Dispose();
            Debug.LogWarning(FileName + " is not a JSON object; every stand-in keeps its defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Debug.LogWarning($"{FileName} cannot be read ({e.Message}); every stand-in keeps its defaults.");
        }
        return null;
    }

    /// <summary>Reads the file again at the next <see cref="Section{T}"/> (a test wrote a new one, or the data folder changed).</summary>
    public static void Reload()
    {
        lock (Gate)
        {
            document?.Dispose();
            document = null;
            read = false;
        }
    }
}
