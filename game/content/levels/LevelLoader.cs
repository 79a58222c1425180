namespace Railwright.Game.Content;

/// <summary>Reads level files: JSON with exactly the fields of <see cref="LevelDefinition"/>, then checked by <see cref="LevelValidator"/>.</summary>
public static class LevelLoader
{
    /// <summary>The folder of the level files shipped with the game.</summary>
    public static string DataFolder => Path.Combine(AppContext.BaseDirectory, "content", "data", "levels");

    /// <summary>The file of level <paramref name="level"/>: "LevelN.json".</summary>
    public static string FileName(int level) => $"Level{level}.json";

    public static LevelDefinition Load(int level) => Load(Path.Combine(DataFolder, FileName(level)));

    public static LevelDefinition Load(string path) => ContentJson.Load<LevelDefinition>(path, LevelValidator.Problems);

    public static LevelDefinition Parse(string json, string file) => ContentJson.Parse<LevelDefinition>(json, file, LevelValidator.Problems);
}
