/*
 * Measures the bytes allocated over 200 frames with the train's own components on, then again with
 * them off, and expects equal counts. The order is fixed, since the components are not switched on
 * again.
 */
using Railwright.Game.Level;

namespace Railwright.Game.Tests.Motion;

public sealed class AllocationTests : MotionTest
{
    private const int Frames = 200;

    [Fact]
    public void TheTrainsOwnComponentsAllocateNothingPerFrame()
    {
        LoadTrain(6);
        HoldSpeed(20f);
        Host.RunSeconds(3f);
        var withComponents = BytesOverFrames();

        foreach (var behaviour in Train.GetComponentsInChildren<Behaviour>())
        {
            if (behaviour is MoveTrain or TrainSelfControll or TrainSound or Tyrecheck)
                behaviour.enabled = false;
        }
        Host.RunSeconds(3f);

        // What remains is the engine's own share for this train, the same with or without them.
        Assert.Equal(BytesOverFrames(), withComponents);
    }

    private long BytesOverFrames()
    {
        // The counter covers the current thread only, so work done on another thread would not
        // show.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFrames(Frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
