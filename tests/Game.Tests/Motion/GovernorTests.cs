/*
 * Tests the top speed from both sides: no torque once it is reached, and a steady run at it under
 * full throttle. Limits are in displayed speed, which for train 1 is 4.5 times the units a second.
 */
namespace Railwright.Game.Tests.Motion;

public sealed class GovernorTests : MotionTest
{
    /// <summary>
    /// Train 1 at 10 units shows 45, so the cases lie below, exactly at and just above the current
    /// speed.
    /// </summary>
    [Theory]
    [InlineData(40f, false)]
    [InlineData(45f, false)]
    [InlineData(45.5f, true)]
    public void NoTorqueIsAppliedAtOrAboveTheTopSpeed(float maxSpeed, bool gains)
    {
        LoadTrain(1);
        HoldSpeed(10f);
        Assert.Equal(45f, Speedo.CurSpeed);
        // HoldSpeed took this drag away. With it back, a train without torque slows down, so the
        // speed changes in either case and the wait below ends.
        foreach (var mover in Movers)
            mover.rb!.angularDrag = 0.8f;

        Speedo.MaxSpeed = maxSpeed;
        var before = Consist.speed;
        Assert.True(Host.RunUntil(() => Consist.speed != before, maxFrames: 10));

        Assert.Equal(gains, Consist.speed > before);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void AtFullThrottleATrainSettlesAtItsTopSpeedBelowWhatItsWheelsAllow(int train)
    {
        LoadTrain(train);
        Controller!.Accel = 1f;
        Host.RunSeconds(25f);

        // 50 radians a second on wheels of 0.5 cap a train at 25 units a second; the governor must hold it first.
        var wheelCap = 25f * (train > 2 ? 5f : 4.5f);
        Assert.True(Speedo.MaxSpeed < wheelCap, $"train {train}'s top speed {Speedo.MaxSpeed} is beyond its wheels ({wheelCap})");
        Near.Equal(Speedo.MaxSpeed, Speedo.CurSpeed, 0.02);
        var settled = Speedo.CurSpeed;
        // Five more seconds tell a settled speed from one merely passing through the limit.
        Host.RunSeconds(5f);
        Near.Equal(settled, Speedo.CurSpeed, 0.02);
    }
}
