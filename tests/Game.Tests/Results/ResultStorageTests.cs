/*
 * Checks how a win or a loss reaches the stored settings and what the result screen says when
 * storing fails. A test seeds StoredSettings, may tell FailingDisk to refuse writes, then calls
 * Finish, which hands over a run and opens the screen that does the paying and storing. The
 * outcome is read from three places: the values in the session, the content of the disk, and the
 * text on the screen. The seeds have to come before the refusal, or they would not be on the disk
 * to compare with.
 */
using Railwright.Game.Level;
using Railwright.Game.Shell;
using Railwright.Game.Tests.Progress;
using Railwright.Platform.Storage;

namespace Railwright.Game.Tests.Results;

/// <summary>How a level's result reaches the disk: whole or not at all, once, and said when it did not.</summary>
public sealed class ResultStorageTests : ResultTest
{
    /// <summary>
    /// Seeded as both the clicked and the newest level, so a win opens level 5; its stars sit at
    /// index 3 of the saved array.
    /// </summary>
    private const int Level = 4;
    private const int CashBefore = 500;

    // Level 4 with two stars pays three quarters of 1900.
    private const int Reward = 1425;

    /// <summary>The newest level was chosen on the map and is about to be won with two stars.</summary>
    private static void NewestLevelChosen()
    {
        // The clicked level must equal the unlocked count, because only a win of the newest level
        // opens the next one.
        StoredSettings.SetInt(StoredKeys.TotalMoney, CashBefore);
        StoredSettings.SetInt(StoredKeys.LevelClicked, Level);
        StoredSettings.SetInt(StoredKeys.LevelsUnlocked, Level);
    }

    /// <summary>
    /// The comparison goes by position, so the entries stand in ordinal key order, capitals before
    /// small letters. StarsSaved is absent because nothing has been won yet.
    /// </summary>
    private static IReadOnlyList<KeyValuePair<string, object>> Before => [new("LevelsUnlocked", Level), new("TotalMoney", CashBefore), new("levelclicked", Level)];

    /// <summary>
    /// The disk after one two-star win: level 5 open and 500 + 1425 = 1925 in cash. The star array
    /// is three zeros, a 2 for level 4 and Count - 4 zeros, which makes Count entries in all.
    /// </summary>
    private static IReadOnlyList<KeyValuePair<string, object>> After =>
    [
        new("LevelsUnlocked", Level + 1),
        new("StarsSaved", StoredIntArray.Encode([0, 0, 0, 2, .. new int[StarsSaved.Count - Level]])),
        new("TotalMoney", CashBefore + Reward),
        new("levelclicked", Level),
    ];

    /// <summary>
    /// Refuses in turn each of the three keys that a win changes, so a write that breaks off at any
    /// of them must also undo the others.
    /// </summary>
    [Theory]
    [InlineData("TotalMoney")]
    [InlineData("LevelsUnlocked")]
    [InlineData("StarsSaved")]
    public void A_result_that_cannot_be_stored_whole_leaves_the_disk_as_it_was_and_the_screen_says_why(string refused)
    {
        NewestLevelChosen();
        // Comes after the seeding because two of the refused keys are seeded themselves.
        FailingDisk.Refuse(refused);

        Finish(LevelComplete.SceneName, Level, stars: 2);

        // Never paid without the unlock (the next win would pay again), never unlocked without the stars.
        Assert.Equal(Before, FailingDisk.OnDisk());
        // The session goes on with the result it has earned.
        Assert.Equal((CashBefore + Reward, Level + 1), (StoredSettings.GetInt("TotalMoney"), StoredSettings.GetInt("LevelsUnlocked")));
        // activeInHierarchy also demands that the parents are active, so the line is really shown
        // and not just switched on inside a hidden window.
        var line = Complete.SaveProblemText!;
        Assert.True(line.gameObject.activeInHierarchy);
        Assert.StartsWith("Progress could not be saved: ", line.text, StringComparison.Ordinal);
        Assert.Contains(FailingDisk.Reason, line.text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_stored_result_is_whole_in_the_main_file_and_the_screen_shows_no_warning()
    {
        NewestLevelChosen();

        Finish(LevelComplete.SceneName, Level, stars: 2);

        Assert.False(Complete.SaveProblemText!.gameObject.activeInHierarchy);
        // The checkpoint leaves the log empty: the main file alone, as the last-good copy keeps it, holds the result.
        var main = StoredSettings.Current.FilePath;
        // A copy under another name has no log beside it, so a value that was still only in the
        // log would be missing from the snapshot below.
        var copy = Path.Combine(Path.GetDirectoryName(main)!, "main-only.db");
        File.Copy(main, copy);
        using var mainOnly = SettingsStore.Open(copy);
        Assert.Equal(After, mainOnly.Snapshot());
    }

    [Fact]
    public void A_result_screen_opened_again_for_the_same_finished_level_shows_it_but_pays_nothing_more()
    {
        NewestLevelChosen();
        Finish(LevelComplete.SceneName, Level, stars: 2);

        // Open loads the scene without handing over a run, unlike Finish, so both openings find
        // the run that has already been paid.
        Open(LevelComplete.SceneName);
        Open(LevelComplete.SceneName);

        Assert.Equal(After, FailingDisk.OnDisk());
        Assert.Equal((": 1425", 2), (Complete.RewardText!.text, Complete.starsCollected));
    }

    [Fact]
    public void The_next_run_of_the_level_is_a_new_result_and_is_paid()
    {
        NewestLevelChosen();
        Finish(LevelComplete.SceneName, Level, stars: 2);
        // Finish hands over a new LevelRun, and that makes the second win count although level and
        // stars are the same: 500 + 2 * 1425 = 3350.
        Finish(LevelComplete.SceneName, Level, stars: 2);

        Assert.Equal(CashBefore + 2 * Reward, StoredSettings.GetInt("TotalMoney"));
    }

    [Fact]
    public void Cash_at_the_largest_integer_stays_there_rather_than_turning_negative()
    {
        // Leaves room for only 10 more, so a plain addition of a larger reward would wrap round to
        // a negative number.
        StoredSettings.SetInt(StoredKeys.TotalMoney, int.MaxValue - 10);

        Finish(LevelComplete.SceneName, Level, stars: 3);

        Assert.Equal(int.MaxValue, StoredSettings.GetInt("TotalMoney"));
    }

    [Fact]
    public void The_failed_screen_says_when_the_progress_of_the_run_could_not_be_saved()
    {
        // A first run on a working disk shows that the line is hidden by default, so its
        // appearance below comes from the refusal.
        Finish(LevelFail.SceneName, Level);
        var screen = EngineObject.FindObjectOfType<LevelFail>()!;
        Assert.False(screen.SaveProblemText!.gameObject.activeInHierarchy);

        FailingDisk.Refuse();
        // This refused write is the progress that gets lost; it happens before the screen opens,
        // so the problem is already known by then.
        StoredSettings.SetInt(GroundLevelFail.ConditionKey, GroundLevelFail.GroundCondition);
        Finish(LevelFail.SceneName, Level, cause: FailType.Crashed);
        // Finish has opened the scene anew, so the screen must be looked up again; the earlier
        // reference belongs to the closed one.
        screen = EngineObject.FindObjectOfType<LevelFail>()!;

        Assert.True(screen.SaveProblemText!.gameObject.activeInHierarchy);
        Assert.Equal("Progress could not be saved: " + StoredSettings.Problem, screen.SaveProblemText.text);
        Assert.Contains(FailingDisk.Reason, screen.SaveProblemText.text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("LevelComplete")]
    [InlineData("LevelFail")]
    public void The_save_problem_line_fits_its_place_and_overlaps_no_other_text_or_button(string scene)
    {
        // The refusal and the failed write give the line its real text, without which there would
        // be nothing to measure.
        FailingDisk.Refuse();
        StoredSettings.SetInt("any", 1);
        Finish(scene, Level, stars: 3, cause: FailType.WrongStation);
        var line = GameObject.Find("SaveProblemText")!.GetComponent<Text>()!;

        // preferredHeight is what the text needs at its present width; more than the height of its
        // rect would spill out of its place.
        Assert.True(line.preferredHeight <= line.rectTransform.rect.height, $"{line.preferredHeight} > {line.rectTransform.rect.height}");
        var box = Box(line.rectTransform);
        foreach (var other in Others(line))
            Assert.False(Overlap(box, Box(other.rectTransform)), $"the line overlaps \"{other.name}\"");
    }

    /// <summary>
    /// Yields the active siblings of the line that draw something. Only direct children of the
    /// window are visited, so graphics nested deeper are not compared.
    /// </summary>
    private static IEnumerable<Graphic> Others(Text line)
    {
        var window = line.transform.parent!;
        for (var i = 0; i < window.childCount; i++)
        {
            var child = window.GetChild(i);
            if (child != line.transform && child.gameObject.activeSelf && child.GetComponent<Graphic>() is { } graphic)
                yield return graphic;
        }
    }

    private static (float left, float bottom, float right, float top) Box(RectTransform rect)
    {
        // The corners run from bottom left through top left and top right to bottom right, so 0
        // and 2 are opposite and give all four edges of an unrotated rect.
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        return (corners[0].X, corners[0].Y, corners[2].X, corners[2].Y);
    }

    /// <summary>
    /// The comparisons are strict, so boxes that merely touch do not overlap: with a.right = 10 and
    /// b.left = 10 the result is false.
    /// </summary>
    private static bool Overlap((float left, float bottom, float right, float top) a, (float left, float bottom, float right, float top) b) =>
        a.left < b.right && b.left < a.right && a.bottom < b.top && b.bottom < a.top;
}
