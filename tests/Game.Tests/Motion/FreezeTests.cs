/*
 * Checks how a train reacts to the messages FreezTrain, unFreezTrain and LimitedFreez, sent by
 * name down its whole hierarchy. Each test first gets the train moving or braking, then broadcasts
 * a message and reads the consist's speed or the wheel bodies' drag, mass and constraints. The
 * message names are plain strings, so they must match the receiving methods letter for letter.
 */
namespace Railwright.Game.Tests.Motion;

public sealed class FreezeTests : MotionTest
{
    [Fact]
    public void FreezTrainHoldsTheTrainUnderFullThrottleAndUnFreezTrainLetsItGo()
    {
        LoadTrain(3);
        Controller!.Accel = 1f;
        Host.RunSeconds(2f);
        Assert.True(Consist.speed > 5f);

        Train.BroadcastMessage("FreezTrain");
        Host.RunSeconds(2f);
        // The throttle is still fully open here, so the freeze has to win over it.
        Assert.Equal(0f, Consist.speed);
        Assert.All(Movers, m => Assert.Equal(RigidbodyConstraints.FreezeRotation, m.rb!.constraints));

        Train.BroadcastMessage("unFreezTrain");
        Host.RunSeconds(1f);
        Assert.All(Movers, m => Assert.Equal(RigidbodyConstraints.None, m.rb!.constraints));
        Assert.True(Consist.speed > 2f, $"the train should be moving again, at {Consist.speed}");
    }

    [Fact]
    public void FreezTrainStopsTheTrainAtOnce()
    {
        LoadTrain(1);
        HoldSpeed(10f);

        Train.BroadcastMessage("FreezTrain");

        // No frame runs after the broadcast, so the speed must drop to 0 within the message
        // itself.
        Assert.Equal(0f, Consist.speed);
    }

    [Fact]
    public void AfterLimitedFreezTheBodiesStayDampedWhateverTheThrottle()
    {
        LoadTrain(4);
        Controller!.Accel = 0.5f;
        Host.RunSeconds(1f);

        Train.BroadcastMessage("LimitedFreez");
        Host.RunSeconds(2f);

        Assert.All(Movers, m =>
        {
            Assert.Equal(10f, m.rb!.drag);
            Assert.Equal(10f, m.rb.angularDrag);
        });
    }

    [Fact]
    public void TheCoachesWheelsBrakeAndFreezeLikeTheLocomotives()
    {
        LoadTrain(5);
        // Ten wheel sets at two a car make five cars; only the locomotive's two drive, and the
        // other eight are the coaches'.
        Assert.Equal(2, Driven.Length);
        Assert.Equal(8, Trailing.Length);
        Host.RunFrames(5);

        Controller!.Breaking = true;
        Host.RunSeconds(4.05f);
        Train.BroadcastMessage("FreezTrain");

        Assert.All(Trailing, m =>
        {
            Assert.Equal(10f, m.rb!.drag);
            Assert.Equal(10f, m.rb.mass);
            Assert.Equal(RigidbodyConstraints.FreezeRotation, m.rb.constraints);
        });
    }
}
