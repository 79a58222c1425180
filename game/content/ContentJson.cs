using System.Text.Json;
using System.Text.Json.Serialization;

namespace Railwright.Game.Content;

/// <summary>
/// Reads the content files: comments and trailing commas allowed, unknown fields and numeric enums
/// refused, so a typo is an error and not a silent default; every problem names the file and the field.
/// </summary>
internal static class ContentJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    public static T Load<T>(string path, Func<T, IReadOnlyList<string>> problems)
    {
        var file = Path.GetFileName(path);
        if (!File.Exists(path))
            throw new LevelFormatException(file, [$"the file is missing (looked in {Path.GetDirectoryName(path)})"]);
        return Parse(File.ReadAllText(path), file, problems);
    }

    /// <summary>Reads <paramref name="json"/> and checks it with <paramref name="problems"/>; any fault is a <see cref="LevelFormatException"/>.</summary>
    public static T Parse<T>(string json, string file, Func<T, IReadOnlyList<string>> problems)
    {
        T? value;
        try
        {
            value = JsonSerializer.Deserialize<T>(json, Options);
        }
        catch (JsonException e)
        {
            throw new LevelFormatException(file, [Describe(e)]);
        }
        if (value is null)
            throw new LevelFormatException(file, ["the file holds nothing"]);
        var found = problems(value);
        if (found.Count > 0)
            throw new LevelFormatException(file, found);
        return value;
    }

    private static string Describe(JsonException e)
    {
        var missing = MissingFields(e.Message);
        if (missing.Length > 0)
            return string.Join("; ", missing.Select(name => $"{name}: is missing"));
        var where = e.Path?.TrimStart('$', '.') is { Length: > 0 } path ? path : "the file";
        var line = e.LineNumber is { } n ? $" (line {n + 1})" : string.Empty;
        return $"{where}{line}: {FirstSentence(e.Message)}";
    }

    // The reader names absent required fields in quotes after this phrase.
    private static string[] MissingFields(string message)
    {
        const string phrase = "missing required properties including:";
        var at = message.IndexOf(phrase, StringComparison.Ordinal);
        if (at < 0)
            return [];
        return message[(at + phrase.Length)..].Split('\'', StringSplitOptions.RemoveEmptyEntries)
            .Select(part => part.Trim())
            .Where(part => part.Length > 0 && part != "," && part != ".")
            .ToArray();
    }

    private static string FirstSentence(string message)
    {
        var end = message.IndexOf(". ", StringComparison.Ordinal);
        return end < 0 ? message.TrimEnd('.') : message[..end];
    }
}
