using Railwright.Game.Content;
using Railwright.Game.Level;

namespace Railwright.Game.Tests.Autopilot;

/// <summary>Level1 driven by the autopilot through its first stop: the doors, the passengers' walks, the boarding shot and the drop-off.</summary>
public sealed class FirstStopAllocationTests : GameTest
{
    public FirstStopAllocationTests() => GameScenes.RegisterAll();

    [Fact]
    public void A_second_drive_through_the_first_stop_allocates_nothing()
    {
        // The first drive fills the engine's caches and pools, as a player's first level does.
        DriveThroughFirstStop();
        // The capture keeps every line it is sent; that is the test's cost, not the frame's.
        Log.Dispose();

        var (frames, bytes) = DriveThroughFirstStop();

        Assert.True(frames > 300, $"the stop took {frames} frames");
        Assert.Equal(0L, bytes);
    }

    /// <summary>From cruising towards the stop to the train under way again after it: the frames run and the bytes they allocated.</summary>
    private (int frames, long bytes) DriveThroughFirstStop()
    {
        Host.LoadScene(GameScenes.LevelSceneName(1));
        var controller = TrainController.instance!;
        var pilot = controller.gameObject.AddComponent<AutoPilot>();
        Func<bool> cruising = () => controller.TrainStarted && controller.Scon!.CurSpeed >= pilot.allowedUnits - 1f;
        Func<bool> leftTheStop = () => controller.StationsReached == 1 && !controller.inAction && controller.Scon!.CurSpeed > ParkingSpot.StopSpeed;
        Assert.True(Host.RunUntil(cruising));
        var (framesBefore, bytesBefore) = (Host.FramesRun, GC.GetAllocatedBytesForCurrentThread());
        Assert.True(Host.RunUntil(leftTheStop));
        return (Host.FramesRun - framesBefore, GC.GetAllocatedBytesForCurrentThread() - bytesBefore);
    }
}
