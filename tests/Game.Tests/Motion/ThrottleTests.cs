/*
 * Pins down how throttle and brake turn into torque, drag and mass on the driven bodies. Each test
 * loads a train, sets Accel or Breaking on the controller, lets the host run, then reads the
 * rigidbodies. The host has to run between the two, since the controls take effect as frames and
 * steps pass.
 */
namespace Railwright.Game.Tests.Motion;

public sealed class ThrottleTests : MotionTest
{
    /// <summary>
    /// Torque is accel times the train's maximum, so 0.99 × 80 = 79.2 for train 3. Drag falls as 4
    /// − 3.6 × accel, giving 2.2 at half throttle and 0.436 at 0.99, but full throttle gives 0
    /// rather than 0.4.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, 20f, 2.2f)]
    [InlineData(3, 0.5f, 40f, 2.2f)]
    [InlineData(2, 1f, 40f, 0f)]
    [InlineData(6, 1f, 80f, 0f)]
    [InlineData(3, 0f, 0f, 4f)]
    [InlineData(3, 0.99f, 79.2f, 0.436f)]
    public void TheThrottleSetsTorqueDragAndMassOnEveryBody(int train, float accel, float torque, float drag)
    {
        LoadTrain(train);
        Controller!.Accel = accel;
        Host.RunFrames(5);

        Assert.All(Movers, mover =>
        {
            Near.Equal(torque, mover.TrainSpeed, 1e-5);
            Near.Equal(drag, mover.rb!.drag, 1e-5);
            Assert.Equal(0.8f, mover.rb.mass);
        });
    }

    [Fact]
    public void HoldingTheBrakeClimbsTheDragToItsCapInFourSecondsAtMassTen()
    {
        LoadTrain(3);
        Host.RunFrames(5);
        Assert.All(Movers, m => Assert.Equal(4f, m.rb!.drag));

        Controller!.Breaking = true;
        Host.RunSeconds(2f);
        // Drag climbs from 4 at 1.5 a second, so two seconds give 4 + 3 = 7.
        Assert.All(Movers, m => Near.Equal(7f, m.rb!.drag, 0.01));
        Assert.All(Movers, m => Assert.Equal(10f, m.rb!.mass));

        // The extra 0.05 s carries the climb past four seconds, where drag must rest at exactly
        // 10.
        Host.RunSeconds(2.05f);
        Assert.All(Movers, m =>
        {
            Assert.Equal(10f, m.rb!.drag);
            Assert.Equal(10f, m.rb.mass);
            Assert.Equal(0f, m.TrainSpeed);
        });
    }

    [Fact]
    public void ReleasingTheBrakeDropsMassAndDragAtTheNextStep()
    {
        LoadTrain(1);
        Controller!.Breaking = true;
        Host.RunSeconds(1f);

        Controller.Breaking = false;
        Controller.Accel = 0.5f;
        Host.RunSeconds(0.02f);

        Assert.All(Movers, m =>
        {
            Assert.Equal(0.8f, m.rb!.mass);
            Near.Equal(2.2f, m.rb.drag, 1e-5);
        });
    }

    [Fact]
    public void BrakingSlowsAMovingTrainToAStop()
    {
        LoadTrain(4);
        Controller!.Accel = 1f;
        Host.RunSeconds(5f);
        Assert.True(Consist.speed > 15f, $"the train should be running, at {Consist.speed}");

        Controller.Accel = 0f;
        Controller.Breaking = true;
        Host.RunSeconds(15f);

        Assert.True(Consist.speed < 0.5f, $"the train should have nearly stopped, at {Consist.speed}");
    }
}
