/*
 * Checks what a loaded train shows on its speedometer and how it wires itself up, with and without
 * a level controller. LoadTrain must run first, because Train, Speedo, Movers and Consist are read
 * from the train it sets up.
 */
using Railwright.Game.Level;

namespace Railwright.Game.Tests.Motion;

public sealed class SpeedUnitTests : MotionTest
{
    /// <summary>
    /// The figure shown is the speed times a factor per train: 10 × 4.5 = 45 for trains 1 and 2, 10
    /// × 5 = 50 for trains 3 and 6.
    /// </summary>
    [Theory]
    [InlineData(1, 45f)]
    [InlineData(2, 45f)]
    [InlineData(3, 50f)]
    [InlineData(6, 50f)]
    public void TenUnitsASecondReadInTheSelectedTrainsSpeedUnits(int train, float shown)
    {
        LoadTrain(train);
        HoldSpeed(10f);

        Assert.Equal(shown, Speedo.CurSpeed);
    }

    [Fact]
    public void TheTrainPublishesItselfAndGivesEveryDrivenBodyItsSpeedKeeper()
    {
        LoadTrain(2);

        Assert.Same(Speedo, TrainSelfControll.instance);
        Assert.Same(Train.GetComponent<TrainSound>(), TrainSound.instance);
        Assert.All(Movers, m => Assert.Same(Speedo, m.Scont));
        Assert.Contains("MaxSpeed 75", Log.Messages);
        Assert.Contains("Power 40", Log.Messages);
    }

    [Fact]
    public void WithoutALevelControllerTheTrainStandsStillAndNothingFails()
    {
        LoadTrain(3, withController: false);
        Host.RunSeconds(3f);

        Assert.Empty(Log.Errors);
        Assert.All(Movers, m => Assert.Null(m.Controller));
        Assert.Equal(0f, Consist.speed);
        Assert.Equal(0f, Speedo.CurSpeed);
    }
}
