/*
 * Checks that registering the game's scenes gives one scene for each level file, at an index
 * counted from LevelIndexBase, and that a second registration adds no duplicate.
 */
using System.Text.RegularExpressions;
using Railwright.Game.Content;

namespace Railwright.Game.Tests.Levels;

public sealed class GameScenesTests : GameTest
{
    [Fact]
    public void Each_shipped_level_file_is_a_scene_after_the_first_indices()
    {
        GameScenes.RegisterAll();

        var files = Directory.GetFiles(LevelLoader.DataFolder, "Level*.json").Length;
        Assert.Equal(files, SceneManager.RegisteredNames.Count(GameScenes.IsLevel));
        // Loads by index, not by name, to prove the numbering: base plus 1 must be Level1 at index
        // 11.
        SceneManager.LoadScene(GameScenes.LevelIndexBase + 1);
        Host.Step();

        // The handle is copied from the active scene itself, so just the name and index are really
        // compared.
        Assert.Equal(new Scene("Level1", 11, SceneManager.GetActiveScene().handle), SceneManager.GetActiveScene());
        Assert.NotNull(GameObject.Find("Track")?.GetComponent<TrackGraph>());
        Assert.NotNull(GameObject.Find("Platform Riverside"));
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void Registering_twice_is_harmless()
    {
        GameScenes.RegisterAll();
        GameScenes.RegisterAll();

        Assert.Single(SceneManager.RegisteredNames, "Level1");
    }
}
