/*
 * Follows a level's run object from the moment a scene is built until the results screen picks it
 * up. The constructor stores train 1 and registers empty results scenes, and each test then loads
 * a level and works through the controller it finds in TrainController.instance. The tests keep
 * their own reference to that controller, because the static instance is cleared or replaced when
 * the scene changes.
 */
using Railwright.Game.Content;
using Railwright.Game.Level;
using Railwright.Game.Shell;
using Railwright.Platform.Storage;

namespace Railwright.Game.Tests.Level;

/// <summary>A level's data in one run: made by the builder, driven by, and handed on to the results.</summary>
public sealed class LevelRunTests : GameTest
{
    public LevelRunTests()
    {
        StoredSettings.SetInt("SelTrain", 1);
        // Empty results screens at their own build indices, so the game's scenes still register beside them.
        SceneManager.Register(TrainController.CompleteScene, static () => { }, ShellScenes.LevelCompleteIndex);
        SceneManager.Register(TrainController.FailScene, static () => { }, ShellScenes.LevelFailIndex);
    }

    [Fact]
    public void A_built_level_runs_by_its_definition_and_a_replay_starts_a_fresh_run()
    {
        GameScenes.RegisterAll();
        Host.LoadScene("Level1");
        var first = TrainController.instance!;
        var definition = LevelCatalog.Find(1)!;
        // Same, not Equal: the run must hold the catalog's own definition object.
        Assert.Same(definition, first.Run.Definition);
        Assert.Equal((1, definition.timeLimitS, definition.stations, 1), (first.CurLevel, first.TotalTime, first.TotalStations, first.SelTrain));
        Host.Step();
        // Scores something first, so the zero after the restart shows that XP was not carried
        // over.
        first.updateXP(50);

        first.RestartLevel();
        Host.Step();

        var again = TrainController.instance!;
        Assert.NotSame(first.Run, again.Run);
        Assert.Equal(0, again.TotalXP);
    }

    [Fact]
    public void The_run_goes_to_the_results_as_the_scene_closes_and_nothing_reaches_the_level_after()
    {
        GameScenes.RegisterAll();
        Host.LoadScene("Level1");
        var controller = TrainController.instance!;
        Host.RunSeconds(2f);
        controller.updateXP(120);

        controller.Crashed();
        Host.Step();

        Assert.Null(TrainController.instance);
        var run = ResultScreen.FinishedLevel("test");
        // The results must receive the very run the controller drove with, so the XP and fail
        // cause below are what that level left behind.
        Assert.Same(controller.Run, run);
        Assert.Equal((1, 120, FailType.Crashed), (run!.Level, run.XP, run.FailCause));
        // About two seconds were driven, so the time left is checked to within a second either
        // side of the limit minus 2.
        Assert.InRange(run.TimeLeftS, run.TimeLimitS - 3f, run.TimeLimitS - 1f);
    }

    [Fact]
    public void The_autopilot_drives_a_level_from_its_run_with_no_file_behind_it()
    {
        // Level 9 has no file: a pilot that read the level's file again would have nothing to drive by.
        var definition = LevelLoader.Load(1) with { level = 9 };
        SceneManager.Register("Level9", () => LevelBuild.Run(definition, "made by the test"));
        Host.LoadScene("Level9");
        var controller = TrainController.instance!;
        controller.gameObject.AddComponent<AutoPilot>();

        // The frame cap grows with the level's time limit plus 20 s, counted at 60 frames a
        // second. The result is not checked here, because a pilot that never finishes fails the
        // scene name check below.
        Host.RunUntil(() => SceneManager.GetActiveScene().name != "Level9", maxFrames: (definition.timeLimitS + 20) * 60);

        Assert.Equal(TrainController.CompleteScene, SceneManager.GetActiveScene().name);
        Assert.Equal((9, definition.stations, 3), (controller.CurLevel, controller.StationsReached, controller.LevelStars));
    }
}
