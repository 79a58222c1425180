/*
 * Brings a headless host to Level1 from the menu, directly, or through a restart. Scenes and
 * persistent shell objects are registered before any scene loads. The menu route leaves the
 * driving to the pilot and returns once Level1 is active.
 */
using Railwright.Game.Content;
using Railwright.Game.Level;
using Railwright.Game.Shell;
using Railwright.Platform.Hosting;

namespace Railwright.Game.Tests.Level;

/// <summary>Opens Level1 in one of the <see cref="LevelEntry"/> ways; the level's first frame is the host's next one.</summary>
public static class LevelEntries
{
    public const string Level = "Level1";

    public static void Open(HeadlessHost host, LevelEntry entry)
    {
        GameScenes.RegisterAll();
        ShellObjects.EnsurePersistent();
        if (entry == LevelEntry.ThroughTheMenu)
        {
            ShellPilot.Begin();
            host.LoadScene(Menu.SceneName);
            // The frame cap turns a stuck pilot into a failure that names the scene it stopped in.
            Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == Level, maxFrames: 20_000), $"stuck on {SceneManager.GetActiveScene().name}");
            return;
        }
        FirstRunKeys.EnsureFirstTrain();
        host.LoadScene(Level);
        if (entry != LevelEntry.Restarted)
            return;
        host.RunSeconds(3f);
        // Kept across the restart, so the check below can tell a new controller from the old one.
        var before = TrainController.instance;
        before!.RestartLevel();
        host.Step();
        Assert.NotSame(before, TrainController.instance);
    }
}
