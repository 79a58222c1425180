using System.Numerics;
using Railwright.Game.Shell;

namespace Railwright.Game.Tests.Shell;

public sealed class MenuAllocationTests : ShellTest
{
    private const int Frames = 300;

    [Fact]
    public void The_menu_allocates_nothing_per_frame_idle_or_with_the_pointer_sweeping_over_its_buttons()
    {
        StartShell();
        Open(Menu.SceneName);
        // Past the opening tweens and the flare's start.
        Host.RunSeconds(12f);

        var idle = BytesOver(_ => { });
        // The first sweep meets each button once; what is built at a first meeting is not a frame cost.
        BytesOver(Sweep);
        var sweeping = BytesOver(Sweep);

        Assert.Equal((0L, 0L), (idle, sweeping));
    }

    // Back and forth along the row of round buttons and across Play.
    private void Sweep(int frame) => Host.PointerMove(new Vector2(200f + frame * 3f % 900f, frame % 2 == 0 ? 90f : 310f));

    private long BytesOver(Action<int> perFrame)
    {
        perFrame(0);
        Host.Step();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < Frames; frame++)
        {
            perFrame(frame);
            Host.Step();
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
