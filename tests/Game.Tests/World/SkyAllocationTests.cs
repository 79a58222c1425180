/*
 * Measures the managed memory that the sky, its open tuning panel, the frame-rate displays and the
 * scrolling water allocate while running, and requires it to be zero.
 */
using Railwright.Game.World;

namespace Railwright.Game.Tests.World;

public sealed class SkyAllocationTests : GameTest
{
    [Fact]
    public void TheSkyItsPanelAndTheFrameRateMonitorAllocateNothingPerFrame()
    {
        skydomeScript2 sky = null!;
        LoadScene("Level", () =>
        {
            sky = new SkyRig().Sky;
            sky.debug = true;
            var readout = new GameObject("FpsText");
            readout.AddComponent<Text>();
            readout.AddComponent<AvgFps>();
            readout.AddComponent<FPSHUD>();
            readout.AddComponent<FPSDisplay>();
            var water = new GameObject("Water");
            water.AddComponent<MeshRenderer>().material = new Material();
            water.AddComponent<OffseMover>();
        });
        // Warming up first keeps one-time allocations, such as those of the first frames, out of
        // the count.
        Host.RunSeconds(3f);

        const int frames = 600;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            // The sun moves every frame, so the panel's label is written anew every frame.
            sky.TIME += 0.01f;
            Host.Step();
        }
        // Dividing as double keeps even one small allocation visible: 24 bytes over 600 frames is
        // 0.04, which integer division would round to 0.
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;

        Assert.Equal(0.0, perFrame);
    }
}
