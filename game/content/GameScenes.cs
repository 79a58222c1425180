using Railwright.Platform;

namespace Railwright.Game.Content;

/// <summary>The game's scenes: one "LevelN" per level file shipped, built from that file when loaded.</summary>
public static class GameScenes
{
    /// <summary>Level N takes build index N + this, leaving the first indices to the menus.</summary>
    public const int LevelIndexBase = 10;

    public static string LevelSceneName(int level) => $"Level{level}";

    public static void RegisterAll()
    {
        for (var level = 1; level <= LevelValidator.LevelCount; level++)
        {
            var name = LevelSceneName(level);
            if (!File.Exists(Path.Combine(LevelLoader.DataFolder, $"{name}.json")) || SceneManager.IsRegistered(name))
                continue;
            var number = level;
            SceneManager.Register(name, () => LevelTrains.Add(LevelBuilder.Build(LevelLoader.Load(number))), LevelIndexBase + level);
        }
    }
}
