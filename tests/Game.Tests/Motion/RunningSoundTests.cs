/*
 * Checks when the train's running sound starts and stops, and how its pitch and volume follow the
 * speed. Every test loads a train, and those about motion use HoldSpeed to keep it rolling while
 * simulated time passes. TrainSound acts on a repeating check, not on each frame, so the tests
 * wait until that check has run before they listen.
 */
using Railwright.Game.Level;

namespace Railwright.Game.Tests.Motion;

public sealed class RunningSoundTests : MotionTest
{
    /// <summary>
    /// The indexes rely on the order of TrainSound.Sources: idle first, running second.
    /// </summary>
    private AudioSource Idle => Train.GetComponent<TrainSound>()!.Sources[0];

    private AudioSource Running => Train.GetComponent<TrainSound>()!.Sources[1];

    /// <summary>
    /// The rows sit on both sides of the band edges: 5.98 and 6 differ, 12 and 24.3 share a band,
    /// and 24.4 is in the next.
    /// </summary>
    [Theory]
    [InlineData(5.98f, 0.6f, 0.3f)]
    [InlineData(6f, 0.8f, 0.5f)]
    [InlineData(12f, 1f, 0.8f)]
    [InlineData(24.3f, 1f, 0.8f)]
    [InlineData(24.4f, 1.1f, 1f)]
    public void TheRunningSoundTakesThePitchAndVolumeOfItsSpeedBand(float unitsPerSecond, float pitch, float volume)
    {
        LoadTrain(3);
        HoldSpeed(unitsPerSecond);
        Host.RunSeconds(2.05f);

        Assert.True(Running.isPlaying);
        Assert.Equal(pitch, Running.pitch);
        Assert.Equal(volume, Running.volume);
        Assert.Equal(0.5f, Running.spatialBlend);
    }

    [Fact]
    public void TheTrainStartsWithTheEngineIdlingAndTheRunningSoundQuiet()
    {
        LoadTrain(1);

        Assert.True(Idle.isPlaying);
        Assert.Equal(0.3f, Idle.volume);
        Assert.False(Running.isPlaying);
        Assert.Equal(0.3f, Running.pitch);
        Assert.Equal(0.3f, Running.volume);
    }

    [Fact]
    public void TheRunningSoundStartsAtTheFirstTrackerRunAfterTwoSeconds()
    {
        LoadTrain(3);
        HoldSpeed(1f);
        Host.RunSeconds(1.9f);
        Assert.False(Running.isPlaying);

        // Brings the wait to 2.05 seconds, the same the other tests use to be just past the first
        // check.
        Host.RunSeconds(0.15f);

        Assert.True(Running.isPlaying);
    }

    [Fact]
    public void BelowFiveUnitsTheRunningSoundStaysOff()
    {
        LoadTrain(3);
        // The five in the test's name is on another scale than HoldSpeed's: a held speed of 1
        // starts the sound, and 0.98 is just under.
        HoldSpeed(0.98f);
        Host.RunSeconds(4f);

        Assert.False(Running.isPlaying);
    }

    [Fact]
    public void NoRunningSoundStartsDuringAStationStop()
    {
        LoadTrain(3);
        // Only this flag keeps the sound off, as 10 units per second would otherwise start it.
        Controller!.inAction = true;
        HoldSpeed(10f);
        Host.RunSeconds(4f);

        Assert.False(Running.isPlaying);
    }

    [Fact]
    public void SlowingBelowFiveStopsTheRunningSoundAndRestartsTheIdle()
    {
        LoadTrain(3);
        HoldSpeed(10f);
        Host.RunSeconds(2.05f);
        Assert.True(Running.isPlaying);

        HoldSpeed(0.5f);
        Host.RunSeconds(1f);

        Assert.False(Running.isPlaying);
        Assert.True(Idle.isPlaying);
        Assert.Equal(TrainSound.IdleVolume, Idle.volume);
    }
}
