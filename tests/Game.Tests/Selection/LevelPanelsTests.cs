/*
 * Covers the paged level screen on a small scene built by hand: three page objects, fifteen lock
 * overlays and the LevelSelect_Tiro component. OpenPanels loads that scene and steps once, so
 * stored progress must be in place before it. The tests call the button methods directly and then
 * read the active page, the stored level or the active scene.
 */
using Railwright.Game.Shell;

namespace Railwright.Game.Tests.Selection;

public sealed class LevelPanelsTests : SelectionTest
{
    private LevelSelect_Tiro panels = null!;

    /// <summary>
    /// A page holds five levels, so 5 opens page 0, 6 page 1 and 11 page 2; 16 stays on the last
    /// page. With null nothing is stored, and the screen must store 1 itself.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(5, 0)]
    [InlineData(6, 1)]
    [InlineData(11, 2)]
    [InlineData(16, 2)]
    public void ThePanelsOpenOnThePageOfTheNewestLevelWithItsOverlaysLifted(int? unlocked, int page)
    {
        if (unlocked is { } count)
            Store("LevelsUnlocked", count);
        OpenPanels();

        var open = unlocked ?? 1;
        Assert.Equal(open, Stored("LevelsUnlocked"));
        Assert.Equal([page == 0, page == 1, page == 2], Pages.Select(p => p.activeSelf));
        // With six levels open, overlays 0 to 5 are lifted and 6 to 14 remain.
        Assert.Equal(Enumerable.Range(0, 15).Select(i => i >= open), panels.Level_Locks.Select(l => l.activeSelf));
    }

    [Fact]
    public void ALevelButtonRecordsTheLevelClickedAndStartsItThroughTheLoadingScreen()
    {
        OpenPanels();
        panels.Level7();
        // The scene change takes effect on the next step, not inside the button call.
        Host.Step();

        Assert.Equal(7, Stored("levelclicked"));
        Assert.Equal(7, panels.Levelclick);
        Assert.Equal("Level7", Loading.LevelToGO);
        Assert.Equal(Loading.SceneName, ActiveScene);
    }

    [Fact]
    public void PagingShowsOnePageAtATimeAndBackGoesToTheTrains()
    {
        OpenPanels();
        (Action op, int page)[] steps = [(panels.next, 1), (panels.next2, 2), (panels.Prev2, 1), (panels.Prev1, 0)];
        foreach (var (op, page) in steps)
        {
            op();
            Assert.Equal([page == 0, page == 1, page == 2], Pages.Select(p => p.activeSelf));
        }

        panels.back();
        Host.Step();
        Assert.Equal(LevelSelection.BackScene, ActiveScene);
    }

    private GameObject[] Pages => [panels.FirstPanel!, panels.SecondPanel!, panels.ThirdPanel!];

    private void OpenPanels()
    {
        LoadScene("Level Panels", Build);
        Host.Step();
    }

    private void Build()
    {
        panels = new GameObject("Panels").AddComponent<LevelSelect_Tiro>();
        (panels.FirstPanel, panels.SecondPanel, panels.ThirdPanel) = (new GameObject("Page 1"), new GameObject("Page 2"), new GameObject("Page 3"));
        panels.SecondPanel.SetActive(false);
        panels.ThirdPanel.SetActive(false);
        panels.Level_Locks = [.. Enumerable.Range(1, 15).Select(n => new GameObject($"Lock {n}"))];
    }
}
