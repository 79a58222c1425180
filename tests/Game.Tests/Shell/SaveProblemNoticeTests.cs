/*
 * Makes the disk refuse writes through FailingDisk and checks the band that tells the player that
 * progress is not being saved. The failure is recorded by StoredSettings when a write is tried,
 * and the notice picks it up on a later frame. Each failing test therefore refuses first, writes
 * next and steps the host last.
 */
using Railwright.Game.Shell;
using Railwright.Game.Tests.Progress;
using Railwright.Platform.Storage;

namespace Railwright.Game.Tests.Shell;

public sealed class SaveProblemNoticeTests : ShellTest
{
    private static SaveProblemNotice Notice => EngineObject.FindObjectOfType<SaveProblemNotice>()!;

    /// <summary>
    /// True only if the band and all its parents are active, so a hidden parent counts as hidden.
    /// </summary>
    private static bool Shown => Notice.Band!.activeInHierarchy;

    [Fact]
    public void The_notice_stays_hidden_while_progress_reaches_the_disk()
    {
        StartRun();
        StoredSettings.SetInt("TotalMoney", 10);
        Host.RunFrames(5);

        Assert.False(Shown);
    }

    [Fact]
    public void Once_a_write_fails_every_screen_shows_why_progress_cannot_be_saved_and_lets_presses_through()
    {
        StartRun();
        FailingDisk.Refuse();
        // The write reports its failure by returning false and does not throw.
        Assert.False(StoredSettings.SetInt("TotalMoney", 10));
        Host.Step();

        Assert.True(Shown);
        Assert.Equal("Progress cannot be saved: " + StoredSettings.Problem, Notice.Line!.text);
        Assert.Contains(FailingDisk.Reason, Notice.Line.text, StringComparison.Ordinal);
        // Neither the text nor the band may catch pointer rays, or buttons beneath them could not
        // be pressed.
        Assert.False(Notice.Line.raycastTarget || Notice.Band!.GetComponent<Image>()!.raycastTarget);

        Open("Screen B");
        Host.RunFrames(3);
        // No write was tried on this screen, so the notice follows the stored problem and not the
        // moment of failure.
        Assert.True(Shown);
        Assert.Single(EngineObject.FindObjectsOfType<SaveProblemNotice>());
    }

    [Fact]
    public void The_notice_stands_at_the_foot_of_the_screen_clear_of_the_corner_controls()
    {
        StartRun();
        FailingDisk.Refuse();
        StoredSettings.SetInt("TotalMoney", 10);
        Host.Step();

        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        Notice.Band!.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        // Corner 0 is the lower left and corner 2 the upper right, so these two give all four
        // edges.
        var (left, bottom, right, top) = (corners[0].X, corners[0].Y, corners[2].X, corners[2].Y);
        // The band must lie within the lowest 6% of the height and, below, the middle 60% of the
        // width.
        Assert.True(bottom >= 0f && top <= Screen.height * 0.06f, $"{bottom}–{top} of {Screen.height}");
        Assert.True(left >= Screen.width * 0.2f && right <= Screen.width * 0.8f, $"{left}–{right} of {Screen.width}");
        Assert.True(Notice.Line!.preferredHeight <= top - bottom);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_notice_allocates_nothing_per_frame_with_or_without_a_problem(bool problem)
    {
        StartRun();
        if (problem)
        {
            FailingDisk.Refuse();
            StoredSettings.SetInt("TotalMoney", 10);
        }
        // Showing the notice and other start-up work may allocate; two seconds let that finish
        // before the 300 measured frames.
        Host.RunSeconds(2f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
            Host.Step();

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(problem, Shown);
    }
}
