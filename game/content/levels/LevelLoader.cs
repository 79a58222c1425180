using System.Text.Json;

namespace Railwright.Game.Content;

/// <summary>Reads level files: JSON with exactly the fields of <see cref="LevelDefinition"/>, then checked by <see cref="LevelValidator"/>.</summary>
public static class LevelLoader
{
    /// <summary>The folder of the level files shipped with the game.</summary>
    public static string DataFolder => Path.Combine(AppContext.BaseDirectory, "content", "data", "levels");

    public static LevelDefinition Load(int level) => Load(Path.Combine(DataFolder, $"Level{level}.json"));

    public static LevelDefinition Load(string path)
    {
        var file = Path.GetFileName(path);
        if (!File.Exists(path))
            throw new LevelFormatException(file, [$"the file is missing (looked in {Path.GetDirectoryName(path)})"]);
        return Parse(File.ReadAllText(path), file);
    }

    public static LevelDefinition Parse(string json, string file)
    {
        LevelDefinition? level;
        try
        {
            level = JsonSerializer.Deserialize<LevelDefinition>(json, ContentJson.Options);
        }
        catch (JsonException e)
        {
            throw new LevelFormatException(file, [Describe(e)]);
        }
        if (level is null)
            throw new LevelFormatException(file, ["the file holds no level"]);
        var problems = LevelValidator.Problems(level);
        if (problems.Count > 0)
            throw new LevelFormatException(file, problems);
        return level;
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
