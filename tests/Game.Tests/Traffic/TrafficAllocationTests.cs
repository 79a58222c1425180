using System.Numerics;
using Railwright.Game.Content;
using Railwright.Game.World;
using Railwright.Platform;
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
        Host.RunSeconds(3f);

        const int frames = 600;
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFrames(frames);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;

        Assert.Equal(0.0, perFrame);
    }
}
