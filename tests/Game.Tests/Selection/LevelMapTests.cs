/*
 * Exercises the level map from stored progress through to the scene it starts. The constructor
 * puts three levels with different times and stops into the catalog; a test then stores its
 * progress and calls OpenMap, which loads the screen and fills the map and popUp fields. Progress
 * has to be stored before that call, because the map settles its open levels and starting position
 * as it opens. Taps and drags are aimed by projecting a level's signal through the map camera, so
 * they follow the real input path.
 */
using System.Numerics;
using Railwright.Game.Content;
using Railwright.Game.Level;
using Railwright.Game.Shell;
using Railwright.Game.Tests.Cameras;

namespace Railwright.Game.Tests.Selection;

public sealed class LevelMapTests : SelectionTest
{
    private LevelSelection map = null!;
    private ObjectivePopUp popUp = null!;

    public LevelMapTests()
    {
        // The three entries are copies of level 1 that differ in the values the pop-up shows: 600
        // seconds reads as 10:00 and 480 as 8:00.
        var first = LevelLoader.Load(1);
        LevelCatalog.Add(first with { timeLimitS = 600, stations = 2 });
        LevelCatalog.Add(first with { level = 2, title = "Second Line", timeLimitS = 480, stations = 3 });
        LevelCatalog.Add(first with { level = 3, timeLimitS = 75, stations = 4 });
    }

    private Camera Camera => map.MyCam!.GetComponent<Camera>()!;

    private bool PopUpShown => map.Objective!.activeSelf;

    /// <summary>
    /// An unlocked count of 16 means that all fifteen levels are done: each signal is green, no
    /// flare marks a newest level, and the map opens on level 15.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(6, 6)]
    [InlineData(16, 15)]
    public void TheMapOpensOnTheNewestOpenLevelWithOnlyOpenLevelsSignalledGreen(int unlocked, int newest)
    {
        Store("LevelsUnlocked", unlocked);
        OpenMap();

        var green = map.AllLevels.Where(b => b.GreenSignal!.activeSelf).Select(b => b.LevelNum);
        Assert.Equal(Enumerable.Range(1, Math.Min(unlocked, 15)), green);
        var flares = map.AllLevels.Where(b => b.FlareEffect!.activeSelf).Select(b => b.LevelNum);
        Assert.Equal(unlocked <= 15 ? [unlocked] : [], flares);
        Assert.Equal(newest, popUp.Level);
        Assert.True(PopUpShown);
        // The camera goes to the level's x after clamping, so for levels near the ends of the map
        // it need not be centred on the level.
        Assert.Equal(map.ClampPos(map.AllLevels[newest - 1].transform.position.X), map.MyCam!.transform.position.X, 3);
        Assert.Equal($"{newest}", map.AllLevels[newest - 1].LevelText!.text);
    }

    /// <summary>
    /// Opening the map without stored progress writes the defaults itself. The star array has 50
    /// entries, more than the fifteen levels on the map.
    /// </summary>
    [Fact]
    public void AFreshInstallStoresOneOpenLevelAndFiftyEmptyStarCounts()
    {
        OpenMap();

        Assert.Equal(1, Stored("LevelsUnlocked"));
        Assert.Equal(new int[50], StoredIntArray.GetIntArray("StarsSaved"));
        Assert.Equal("Level 1", popUp.LevelText!.text);
        Assert.Equal("10:00", popUp.TimeText!.text);
        Assert.Equal("2", popUp.StopsText!.text);
    }

    [Fact]
    public void OpenLevelsShowTheirStoredStarsAndAnEmptyStoredArrayIsRefilled()
    {
        Store("LevelsUnlocked", 2);
        StoredIntArray.SetIntArray("StarsSaved", [3, 1, 2]);
        OpenMap();

        // Level 3 has two stars stored but is still locked, so it shows none.
        Assert.Equal([3, 1, 0], map.AllLevels.Take(3).Select(b => b.StarImages.Count(s => s.activeSelf)));

        // An empty array differs from a missing one, and it must also be replaced by a full array
        // of 50 when the map opens again.
        StoredIntArray.SetIntArray("StarsSaved", []);
        OpenMap();
        Assert.Equal(50, StoredIntArray.GetIntArray("StarsSaved").Length);
    }

    [Fact]
    public void TheLittleTrainDrivesTheLastPathToTheNewestLevel()
    {
        Store("LevelsUnlocked", 4);
        OpenMap();
        // The goal is read before the train sets off, so the check compares its final place with
        // the end of the path.
        var end = map.PathtoGo[^1].position;

        Host.RunSeconds(LevelSelection.TrainDriveSeconds + 0.2f);

        // Paths are indexed from zero, so with four levels open the train takes path 3, starting
        // at that path's first child.
        Assert.Same(map.AllPaths[3].GetChild(0), map.PathtoGo[0]);
        Assert.True(Vector3.Distance(end, map.Train!.transform.position) < 0.01f);
    }

    [Fact]
    public void ATapOnAnOpenLevelShowsItsTimeAndStopsAndPlayStartsItThroughTheLoadingScreen()
    {
        Store("LevelsUnlocked", 3);
        OpenMap();
        Tap(2);

        Assert.Equal(2, LevelSelection.LevelSelected);
        Assert.Equal(("Level 2", "Second Line", "8:00", "3"), (popUp.LevelText!.text, popUp.TitleText!.text, popUp.TimeText!.text, popUp.StopsText!.text));

        Press(ButtonNamed("Play"));
        Assert.Equal(2, Stored("levelclicked"));
        Assert.Equal("Level2", Loading.LevelToGO);
        Assert.Equal(Loading.SceneName, ActiveScene);
    }

    [Fact]
    public void TapsOnALockedLevelDoNothing()
    {
        Store("LevelsUnlocked", 2);
        OpenMap();
        // The pop-up is already showing when the map opens, so it has to be closed before a tap
        // can prove that it opens nothing.
        Press(ButtonNamed("Close"));
        Assert.False(PopUpShown);

        Tap(3);

        Assert.False(PopUpShown);
        Assert.Equal(0, LevelSelection.LevelSelected);
    }

    [Fact]
    public void ASwipeThatEndsOverAnOpenLevelScrollsTheMapAndOpensNothing()
    {
        Store("LevelsUnlocked", 15);
        OpenMap();
        Press(ButtonNamed("Close"));
        // The map gets a second to come to rest, because both the starting x and the projected
        // target depend on where the camera stands.
        Host.RunSeconds(1f);
        var before = map.MyCam!.transform.position.X;
        var target = ScreenPointOf(14);

        // The drag starts 400 pixels to the left of level 14 and ends right on its signal. A check
        // of the release point alone would therefore take it for a tap.
        Host.Drag(target - new Vector2(400f, 0f), new Vector2(400f, 0f), frames: 8);
        Host.Lift();

        Assert.False(PopUpShown);
        Assert.True(map.MyCam.transform.position.X < before - 0.5f, "dragging right brings the levels on the left into view");
        Host.RunSeconds(3f);
        // Once the glide has died down, the leftover movement must be back under the tap
        // tolerance, or later taps would still count as swipes.
        Assert.True(MathF.Abs(map.xDif) < LevelSelection.TapTolerance);
    }

    [Fact]
    public void WhileTheGiftPanelShowsTheMapNeitherScrollsNorOpensALevel()
    {
        Store("LevelsUnlocked", 3);
        OpenMap();
        Press(ButtonNamed("Close"));
        map.FreeGift!.SetActive(true);
        // The map's own rule must hold it, not only the panel catching the pointer.
        foreach (var graphic in map.FreeGift.GetComponentsInChildren<Image>(includeInactive: true))
            graphic.raycastTarget = false;
        var before = map.MyCam!.transform.position.X;

        Host.Drag(ScreenPointOf(2), new Vector2(-300f, 0f));
        Host.Lift();
        Tap(2);

        // The comparison is exact, with no tolerance: the drag must not move the camera at all.
        Assert.Equal(before, map.MyCam.transform.position.X);
        Assert.False(PopUpShown);
    }

    [Fact]
    public void TheKeysChooseOpenLevelsPlayThemAndEscapeClosesThePopUpThenGoesBack()
    {
        Store("LevelsUnlocked", 2);
        OpenMap();
        Host.TapKey(KeyCode.LeftArrow);
        Assert.Equal(1, popUp.Level);
        Host.TapKey(KeyCode.RightArrow);
        // The second press to the right meets locked level 3, so the choice stays at 2.
        Host.TapKey(KeyCode.RightArrow);
        Assert.Equal(2, popUp.Level);

        Host.TapKey(KeyCode.Escape);
        Assert.False(PopUpShown);
        Host.TapKey(KeyCode.Return);
        Assert.True(PopUpShown);
        // The first Escape closes the pop-up that Return has just reopened, and the second leaves
        // the map.
        Host.TapKey(KeyCode.Escape);
        Host.TapKey(KeyCode.Escape);
        Assert.Equal(LevelSelection.BackScene, ActiveScene);
    }

    /// <summary>
    /// One Tab followed by Enter leads back to the trains, and two Tabs lead to the loading screen,
    /// which fixes the focus order of these buttons.
    /// </summary>
    [Theory]
    [InlineData(1, "TrainSelection")]
    [InlineData(2, "Loading")]
    public void TabReachesEveryButtonAndEnterPressesTheOneChosen(int tabs, string scene)
    {
        OpenMap();
        for (var i = 0; i < tabs; i++)
            Host.TapKey(KeyCode.Tab);
        Host.TapKey(KeyCode.Return);

        Assert.Equal(scene, ActiveScene);
    }

    [Fact]
    public void TheIdleMapAllocatesNothingPerFrame()
    {
        Store("LevelsUnlocked", 5);
        OpenMap();
        // The average must be exactly zero, so even a single small allocation during the measured
        // frames fails the test.
        Assert.Equal(0.0, IdleAllocationPerFrame());
    }

    [Fact]
    public void A_level_the_game_does_not_ship_stays_locked_and_the_map_opens_on_the_last_one_it_does()
    {
        // This has to be set before OpenMap, because the level scenes are registered at that
        // point.
        shippedLevels = 3;
        Store("LevelsUnlocked", 4);
        OpenMap();

        Assert.Equal([1, 2, 3], map.AllLevels.Where(b => b.unLocked).Select(b => b.LevelNum));
        Assert.Equal(3, popUp.Level);
        // Every shipped level is done: there is no newest level to point at.
        Assert.DoesNotContain(map.AllLevels, b => b.FlareEffect!.activeSelf);
    }

    /// <summary>
    /// Each call loads the scene anew and replaces both fields, so references taken from an earlier
    /// map are stale afterwards. The daily reward call comes before the load and should stay there.
    /// </summary>
    private void OpenMap()
    {
        Daily.DailyRewardsTaken.Today();
        Open(LevelSelection.SceneName);
        map = Find<LevelSelection>("LevelSelection");
        popUp = map.Objective!.GetComponent<ObjectivePopUp>()!;
    }

    /// <summary>Where level <paramref name="level"/>'s signal post stands on the screen.</summary>
    private Vector2 ScreenPointOf(int level)
    {
        // Aims 1.5 units above the level's base. The result holds only for the camera's present
        // position, so work it out again after a scroll.
        var point = Camera.WorldToScreenPoint(map.AllLevels[level - 1].transform.position + new Vector3(0f, 1.5f, 0f));
        return new Vector2(point.X, point.Y);
    }

    private void Tap(int level)
    {
        Host.Click(ScreenPointOf(level));
    }
}
