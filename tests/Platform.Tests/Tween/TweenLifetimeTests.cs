/*
 * Checks how tweens loop, finish, get stopped and give way to one another. Tests start tweens on
 * new GameObjects, usually advance the engine with Host.RunFrames, and then compare the transform,
 * Tweens.Count and what a TweenReceiver recorded. Thirty frames cover the half second used here,
 * so a linear move to x = 10 gains a third of a unit per frame.
 */
using System.Numerics;
using Railwright.Platform.Tweening;
using Tweens = Railwright.Platform.Tweening.Tween;

namespace Railwright.Platform.Tests.Tween;

public sealed class TweenLifetimeTests : EngineTest
{
    private static readonly Vector3 Target = new(10f, 0f, 0f);

    private static TweenOptions HalfSecond => new() { time = 0.5f, easeType = EaseType.linear, onComplete = nameof(TweenReceiver.OnTweenDone) };

    /// <summary>
    /// Expected values follow from the 30-frame lap: pingPong repeats after 60 frames, so frame 615
    /// equals frame 15 and gives 5, while loop jumps back to the start, so frame 31 is one frame
    /// into the second lap, 10 / 30 = 0.3333.
    /// </summary>
    [Theory]
    [InlineData(LoopType.pingPong, new[] { 15, 30, 45, 60, 75, 90, 615 }, new[] { 5f, 10f, 5f, 0f, 5f, 10f, 5f })]
    [InlineData(LoopType.loop, new[] { 15, 29, 31, 45, 615 }, new[] { 5f, 9.6667f, 0.3333f, 5f, 5f })]
    public void Looping_tweens_keep_cycling_and_never_complete(LoopType loopType, int[] atFrames, float[] expectedX)
    {
        var go = new GameObject("mover");
        var receiver = go.AddComponent<TweenReceiver>();
        Tweens.MoveTo(go, Target, HalfSecond with { loopType = loopType });

        for (var i = 0; i < atFrames.Length; i++)
        {
            // The frame numbers are absolute and must ascend, since only the difference from the
            // frames already run is stepped.
            Host.RunFrames(atFrames[i] - Host.FramesRun);
            Assert.True(MathF.Abs(expectedX[i] - go.transform.position.X) < 1e-3f, $"frame {atFrames[i]}: expected x {expectedX[i]}, got {go.transform.position.X}");
        }
        Assert.Equal(1, Tweens.Count(go));
        Assert.Empty(receiver.calls);
    }

    [Fact]
    public void Stop_leaves_the_object_where_it_stands_without_completing()
    {
        var go = new GameObject("mover");
        var receiver = go.AddComponent<TweenReceiver>();
        Tweens.MoveTo(go, Target, HalfSecond);
        Tweens.RotateBy(go, Vector3.UnitY, HalfSecond);
        Host.RunFrames(15);
        var stoppedAt = go.transform.position;

        Tweens.Stop(go);
        // Fifteen more frames would finish the move, so 60 would expose a tween that survived
        // Stop.
        Host.RunFrames(60);

        Assert.Equal(stoppedAt, go.transform.position);
        Assert.Equal(5f, stoppedAt.X, 1e-3f);
        Assert.Equal(0, Tweens.Count(go));
        Assert.Empty(receiver.calls);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Stop_reaches_children_only_when_asked(bool includeChildren, int childTweensLeft)
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        Tweens.MoveTo(parent, Target);
        Tweens.MoveTo(child, Target);

        // No frame runs before the counts are read, so Stop must take effect at once.
        Tweens.Stop(parent, includeChildren);

        Assert.Equal(0, Tweens.Count(parent));
        Assert.Equal(childTweensLeft, Tweens.Count(child));
    }

    [Fact]
    public void StopAll_stops_every_tween()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        Tweens.MoveTo(a, Target);
        Tweens.ValueTo(b, 0f, 1f);

        Tweens.StopAll();
        Host.RunFrames(5);

        Assert.Equal(0, Tweens.Count(a) + Tweens.Count(b));
        Assert.Equal(Vector3.Zero, a.transform.position);
    }

    [Fact]
    public void A_new_move_replaces_the_running_one()
    {
        var go = new GameObject("mover");
        var receiver = go.AddComponent<TweenReceiver>();
        Tweens.MoveTo(go, Target, HalfSecond);
        Host.RunFrames(15);

        // The new move starts at (5, 0, 0) and keeps x at 5, so a surviving first move would show
        // as a drift towards 10. Its callback writes "start" instead of "done", which tells the
        // two tweens apart in the log.
        Tweens.MoveTo(go, new Vector3(5f, 10f, 0f), HalfSecond with { onComplete = nameof(TweenReceiver.OnTweenStart) });
        Host.RunFrames(15);
        TweenAssert.Near(new Vector3(5f, 5f, 0f), go.transform.position);

        Host.RunFrames(60);
        Assert.Equal(new Vector3(5f, 10f, 0f), go.transform.position);
        Assert.Equal(["start"], receiver.calls);
    }

    [Fact]
    public void A_delayed_move_takes_over_only_when_it_starts()
    {
        var go = new GameObject("mover");
        var receiver = go.AddComponent<TweenReceiver>();
        Tweens.MoveTo(go, Target, HalfSecond);
        // Replacement waits for the delay: the first move ends at frame 30 and reports, then the
        // second takes y from 0 to 4 by frame 60. Replacing at the call would leave a single
        // "done".
        Tweens.MoveTo(go, new Vector3(10f, 4f, 0f), HalfSecond with { delay = 0.5f });

        Host.RunFrames(30);
        TweenAssert.Near(Target, go.transform.position);
        Host.RunFrames(30);

        Assert.Equal(new Vector3(10f, 4f, 0f), go.transform.position);
        Assert.Equal(["done", "done"], receiver.calls);
    }

    [Fact]
    public void Tweens_of_different_kinds_and_value_tweens_run_side_by_side()
    {
        var go = new GameObject("mover");
        var receiver = go.AddComponent<TweenReceiver>();
        Tweens.MoveTo(go, Target, HalfSecond);
        Tweens.RotateTo(go, new Vector3(0f, 90f, 0f), HalfSecond);
        Tweens.ScaleTo(go, Vector3.One * 2f, HalfSecond);
        Tweens.ValueTo(go, 0f, 1f, HalfSecond);
        // A second value tween must not replace the first, hence five running tweens and five
        // completions.
        Tweens.ValueTo(go, 5f, 6f, HalfSecond);

        Host.RunFrames(1);
        Assert.Equal(5, Tweens.Count(go));
        Host.RunFrames(30);

        Assert.Equal(5, receiver.calls.Count);
        Assert.Equal(Target, go.transform.position);
        Assert.Equal(Vector3.One * 2f, go.transform.localScale);
    }
}
