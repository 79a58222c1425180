/*
 * Checks that dragging the throttle allocates no memory of its own, by comparing the same number
 * of frames with and without the levers.
 */
using System.Numerics;

namespace Railwright.Game.Tests.Controls;

public sealed class ControlsAllocationTests : CabTest
{
    private const int Frames = 200;

    [Fact]
    public void AHeldThrottleDragAllocatesNothingPerFrame()
    {
        LoadCab();
        // These 30 frames let first-time allocations happen before measuring starts.
        HoldDrag(Cab.Throttle, new Vector2(0f, 100f), 30);
        var withLevers = BytesOverFrames();
        Assert.True(Cab.Throttle.dragging);

        // Typed as Behaviour to reach each component's own switch, not the static
        // AccelLiver.enabled.
        foreach (var lever in new Behaviour[] { Cab.Throttle, Cab.Brake, Cab.Turn })
            lever.enabled = false;
        Host.RunFrames(30);

        Assert.Equal(BytesOverFrames(), withLevers);
    }

    private long BytesOverFrames()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFrames(Frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
