/*
 * Guards the traffic code against allocating memory while it runs, which would bring garbage
 * collection into play. Each test first warms the objects up, so that one-off costs are paid, then
 * compares the thread's allocated bytes before and after a stretch of simulated time. A single
 * byte fails the test.
 */
using System.Numerics;
using Railwright.Game.Content;
using Railwright.Game.World;
using Railwright.Platform.Tweening;

namespace Railwright.Game.Tests.Traffic;

public sealed class TrafficAllocationTests : TrafficTest
{
    [Fact]
    public void RunningTrafficAllocatesNothingPerFrame()
    {
        GameObject train = null!;
        Load(() =>
        {
            train = AiTrains.Spawn(SideTrack(), 100f, coaches: 2, "#3060a0", hidden: false);
            DummyTrains.Spawn(new Vector3(-50f, 0f, 0f), 0f, coaches: 2, "#808890");
            DummyCars.Spawn([new Vector3(-20f, 0f, 0f), new Vector3(-20f, 0f, 40f)], 3f, LoopType.pingPong);
            Walkers.Spawn(new Vector3(-30f, 0f, 0f), new Vector3(-30f, 0f, 12f), look: 1, specialAnimation: 2);
            var glider = new GameObject("Simple AI train").AddComponent<MoveAiTrain>();
            glider.MovingZPlus = true;
            glider.Speed = 5f;
        });
        train.BroadcastMessage(TrafficTags.StartTrain);
        // Three seconds also take the walker past the switch to its special animation, which
        // happens half a second in.
        Host.RunSeconds(3f);

        const int frames = 600;
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFrames(frames);
        // Dividing as a double keeps even one small allocation in 600 frames from rounding down to
        // zero.
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;

        Assert.Equal(0.0, perFrame);
    }

    [Fact]
    public void A_hidden_ai_train_waking_and_a_road_car_set_going_again_allocate_nothing()
    {
        GameObject[] trains = [];
        GameObject car = null!;
        // The road is 600 units long in 61 points, and a pass takes 25 seconds, so the car never
        // reaches its end in the 2 second runs.
        var road = Enumerable.Range(0, 61).Select(i => new Vector3(-20f, 0f, i * 10f)).ToArray();
        Load(() =>
        {
            // The first train is used up by the warm-up, and the second is still asleep when
            // measuring starts, so its waking is what gets counted.
            trains = [AiTrains.Spawn(SideTrack(), 100f, coaches: 2, "#3060a0"), AiTrains.Spawn(SideTrack(), 400f, coaches: 2, "#3060a0")];
            car = DummyCars.Spawn(road, 25f, LoopType.pingPong, auto: false);
        });
        // The warm-up: first calls resolve their messages, the car's path borrows its buffers, and the
        // tween pool gains the spare that a restart needs while the stopped tween waits to be swept.
        WakeAndRun(trains[0], car);
        SetGoing(car);

        var before = GC.GetAllocatedBytesForCurrentThread();
        WakeAndRun(trains[1], car);

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        // Proves that the train really rolled, since one that stayed still could also allocate
        // nothing.
        Assert.True(trains[1].GetComponent<Consist>()!.speed > 0f);
    }

    private void WakeAndRun(GameObject train, GameObject car)
    {
        // The train has to be active before the message goes out, the same order in which a hidden
        // train is shown and then started.
        train.SetActive(true);
        train.BroadcastMessage(TrafficTags.StartTrain);
        SetGoing(car);
    }

    private void SetGoing(GameObject car)
    {
        car.SendMessage(nameof(DummyAICar.StartMoving));
        Host.RunSeconds(2f);
    }
}
