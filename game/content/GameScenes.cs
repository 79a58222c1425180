using System.Globalization;

namespace Railwright.Game.Content;

/// <summary>
/// The game's scenes: one "LevelN" per level file shipped, built from that file when loaded. Each file
/// is read once here, so a broken one is reported at start-up, and its definition goes into the
/// <see cref="LevelCatalog"/> before any screen asks for it.
/// </summary>
public static class GameScenes
{
    /// <summary>Level N takes build index N + this, leaving the first indices to the menus.</summary>
    public const int LevelIndexBase = 10;

    public static string LevelSceneName(int level) => $"Level{level}";

    /// <summary>Whether <paramref name="scene"/> names a level ("Level" and a number), not a screen such as "LevelSelection".</summary>
    public static bool IsLevel(string scene) =>
        scene.StartsWith("Level", StringComparison.Ordinal) && int.TryParse(scene.AsSpan(5), NumberStyles.None, CultureInfo.InvariantCulture, out _);

    public static void RegisterAll()
    {
        HubScenes.RegisterAll();
        ShellScenes.RegisterAll();
        SelectionScenes.RegisterAll();
        SocialScenes.RegisterAll();
        for (var level = 1; level <= LevelValidator.LevelCount; level++)
        {
            var name = LevelSceneName(level);
            if (!File.Exists(Path.Combine(LevelLoader.DataFolder, $"{name}.json")) || SceneManager.IsRegistered(name))
                continue;
            if (Read(level) is not { } definition)
                continue;
            LevelCatalog.Add(definition);
            SceneManager.Register(name, () => LevelBuild.Run(definition, LevelLoader.FileName(level)), LevelIndexBase + level);
        }
    }

    private static LevelDefinition? Read(int level)
    {
        try
        {
            return LevelLoader.Load(level);
        }
        catch (LevelFormatException problem)
        {
            Debug.LogError(problem.Message);
            return null;
        }
    }
}
