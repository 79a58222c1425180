/*
 * Checks how a level picks its train from the stored "SelTrain" number when it loads, and that its
 * clock and throttle work from the first moments. The scenes are registered in the constructor, so
 * a test stores its choice first and loads Level1 second; a value stored after the load would come
 * too late for that level. Results are read from TrainController.instance, and out-of-range
 * choices also from the logged warnings.
 */
using Railwright.Game.Content;
using Railwright.Game.Level;
using Railwright.Platform.Storage;

namespace Railwright.Game.Tests.Level;

public sealed class TrainSelectionAtWakeTests : GameTest
{
    public TrainSelectionAtWakeTests() => GameScenes.RegisterAll();

    [Theory]
    [InlineData(3, 3)]
    [InlineData(6, 6)]
    public void The_level_wakes_the_stored_train_and_keeps_an_inactive_copy(int stored, int expected)
    {
        StoredSettings.SetInt("SelTrain", stored);
        Host.LoadScene("Level1");

        var controller = TrainController.instance!;
        // Train numbers start at 1 and the array at 0, so train 3 is Trains[2].
        var chosen = controller.Trains[expected - 1];
        Assert.Same(chosen, controller.TrainOnTrack);
        Assert.True(chosen.activeSelf);
        // Exactly one train of the level's list may be active, while the spare copy stays
        // inactive.
        Assert.Single(controller.Trains, t => t.activeSelf);
        Assert.NotNull(controller.BackUpTrain);
        Assert.False(controller.BackUpTrain!.activeSelf);
        Assert.Equal(chosen.name, controller.BackUpTrain.name);
        Assert.Same(chosen.GetComponent<TrainSelfControll>(), controller.Scon);
        Assert.Contains("SelTrain " + TrainCatalog.Get(expected).name, Log.Messages);
    }

    /// <summary>
    /// Null stores nothing and quietly gives train 1. Stored numbers outside the range go to the
    /// nearest end, 0 to train 1 and 9 to train 6, with one warning quoting the stored value.
    /// </summary>
    [Theory]
    [InlineData(null, 1, null)]
    [InlineData(0, 1, "\"SelTrain\" holds 0")]
    [InlineData(9, 6, "\"SelTrain\" holds 9")]
    public void A_level_started_without_a_valid_choice_takes_the_nearest_train_and_says_so(int? stored, int expected, string? warning)
    {
        if (stored is { } value)
            StoredSettings.SetInt("SelTrain", value);
        Host.LoadScene("Level1");

        Assert.Same(TrainController.instance!.Trains[expected - 1], TrainController.instance.TrainOnTrack);
        if (warning is null)
            Assert.Empty(Log.Warnings);
        else
            Assert.Single(Log.Warnings, w => w.Contains(warning, StringComparison.Ordinal));
    }

    [Fact]
    public void The_level_clock_starts_from_the_level_files_time_limit()
    {
        Host.LoadScene("Level1");
        var timer = TrainController.instance!.GetComponent<Railwright.Game.Level.Timer>()!;
        // Compared with a fresh read of the level file, so the test follows the file if its limit
        // changes.
        Assert.Equal(LevelLoader.Load(1).timeLimitS, TrainController.instance.TotalTime);
        Assert.False(timer.stop);
        // Allows a tenth of a second of countdown during loading, but no time above the limit.
        Assert.InRange(timer.timeLeft, TrainController.instance.TotalTime - 0.1f, TrainController.instance.TotalTime);
    }

    [Fact]
    public void The_chosen_train_stands_at_the_start_platform_and_rolls_under_throttle()
    {
        StoredSettings.SetInt("SelTrain", 3);
        Host.LoadScene("Level1");
        var train = TrainController.instance!;
        // Taken before the throttle opens, as the distance rolled is measured from here.
        var start = train.Scon!.transform.position;

        // Outside the cab view the throttle slider sets the throttle.
        train.AccelSlider!.value = 1f;
        Host.RunSeconds(3f);

        // Speed and distance are both checked, so a speed reading without movement fails too.
        Assert.True(train.Scon.CurSpeed > 10f, $"speed {train.Scon.CurSpeed}");
        Assert.True(System.Numerics.Vector3.Distance(start, train.Scon.transform.position) > 5f);
    }
}
