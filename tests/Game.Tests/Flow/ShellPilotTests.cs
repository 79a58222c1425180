using Railwright.Game.Content;
using Railwright.Game.Level;
using Railwright.Game.Shell;
using Railwright.Game.Tests.Shell;
using Railwright.Platform.Storage;

namespace Railwright.Game.Tests.Flow;

/// <summary>A fresh install played from the menu by the shell pilot, through the first level and on from its results.</summary>
/// <remarks>A fresh install is greeted by the daily rewards, which the pilot claims on its way: day 1's 1000 cash on the menu, day 1's coins on the map.</remarks>
public sealed class ShellPilotTests : ShellTest
{
    private readonly List<string> scenes = [];

    [Fact]
    public void Past_the_last_level_the_pilot_plays_the_newest_level_there_is()
    {
        GameScenes.RegisterAll();
        ShellObjects.EnsurePersistent();
        // One more than the last button, so the unlocked number points at no level. It is stored
        // before the selection scene loads, which reads it from there.
        StoredSettings.SetInt(StoredKeys.LevelsUnlocked, LevelMap.ButtonCount + 1);
        // Looks for the last level that has a registered scene instead of assuming that the last
        // button has one.
        var newest = Enumerable.Range(1, LevelMap.ButtonCount).Last(level => SceneManager.IsRegistered(GameScenes.LevelSceneName(level)));
        Host.LoadScene(LevelSelection.SceneName);
        ShellPilot.Begin();

        Assert.True(Host.RunUntil(() => SceneManager.GetActiveScene().name == Loading.SceneName, maxFrames: 600));

        Assert.Equal((newest, newest, GameScenes.LevelSceneName(newest)), (LevelSelection.LevelSelected, StoredSettings.GetInt(StoredKeys.LevelClicked), Loading.LevelToGO));
    }

    [Fact]
    public void From_the_menu_the_pilot_plays_level_1_to_its_stars_and_next_leads_to_the_trains_with_the_reward_and_level_2_open()
    {
        GameScenes.RegisterAll();
        ShellObjects.EnsurePersistent();
        var pilot = ShellPilot.Begin();
        SceneManager.sceneLoaded += (scene, _) => scenes.Add(scene.name);
        Host.LoadScene(Menu.SceneName);

        Assert.True(Host.RunUntil(() => pilot.resultsScene is not null, maxFrames: 20_000), $"stuck on {SceneManager.GetActiveScene().name}");

        Assert.Equal([Menu.SceneName, TrainSelection.SceneName, LevelSelection.SceneName, Loading.SceneName, "Level1", LevelComplete.SceneName], scenes);
        Assert.Equal((1, 1), (StoredSettings.GetInt(StoredKeys.LevelClicked), LevelSelection.LevelSelected));
        var complete = EngineObject.FindObjectOfType<LevelComplete>()!;
        var fullReward = LevelLoader.Load(1).reward;
        Assert.Equal((3, fullReward), (complete.starsCollected, complete.reward));
        var cash = fullReward + DailyStreak.Cash(1);
        Assert.Equal(cash, StoredSettings.GetInt(StoredKeys.TotalMoney));
        Assert.True(StoredSettings.GetInt(StoredKeys.TotalCoins) > 0, "the seven-day reward claimed on the map");
        Assert.Equal(2, StoredSettings.GetInt(StoredKeys.LevelsUnlocked));
        Assert.Equal(3, StarsSaved.Load()[0]);
        Assert.Subset(StoredSettingsListing.Lines().ToHashSet(), new HashSet<string> { $"TotalMoney={cash}", "LevelsUnlocked=2" });

        // The pilot is done; the player takes Next once the buttons have sprung in.
        Host.RunSeconds(1.5f);
        Host.Click(ScreenPoint.Centre(RectTransform.Of(GameObject.Find("Next")!)));
        Assert.Equal(TrainSelection.SceneName, SceneManager.GetActiveScene().name);
        Host.RunSeconds(ShellPilot.ReadingS * 4f);
        Assert.Equal(TrainSelection.SceneName, SceneManager.GetActiveScene().name);
    }
}
