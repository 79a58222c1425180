/*
 * Checks when tween callbacks fire and where they go. A callback is either a message, sent by
 * method name to a TweenReceiver that records it in calls, or a plain delegate that the test
 * counts. Most tests run the host well past the end of the tween, so that a message sent twice
 * would show up as well as one that is missing.
 */
using System.Numerics;
using Railwright.Platform.Tweening;
using Tweens = Railwright.Platform.Tweening.Tween;

namespace Railwright.Platform.Tests.Tween;

public sealed class TweenCallbackTests : EngineTest
{
    /// <summary>
    /// The receiver records different text for no argument, a string and a number, so the expected
    /// value shows both that the argument arrived and what type it had.
    /// </summary>
    [Theory]
    [InlineData(null, "done")]
    [InlineData("lap 3", "done:lap 3")]
    [InlineData(7, "done#7")]
    public void OnComplete_is_sent_once_to_its_target_with_its_argument(object? argument, string expected)
    {
        var go = new GameObject("mover");
        var own = go.AddComponent<TweenReceiver>();
        // A receiver on another object, so that the test can tell a redirected message from one
        // that also reaches the tweened object.
        var listener = new GameObject("listener").AddComponent<TweenReceiver>();
        var completions = 0;
        Tweens.MoveTo(go, Vector3.One, new TweenOptions
        {
            time = 0.5f,
            onComplete = nameof(TweenReceiver.OnTweenDone),
            onCompleteTarget = listener.gameObject,
            onCompleteParams = argument,
            completed = () => completions++,
        });

        Host.RunSeconds(2f);

        Assert.Equal([expected], listener.calls);
        Assert.Empty(own.calls);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void OnComplete_goes_to_the_tweened_object_by_default()
    {
        var go = new GameObject("mover");
        var receiver = go.AddComponent<TweenReceiver>();
        Tweens.ScaleTo(go, Vector3.One * 2f, new TweenOptions { time = 0.5f, onComplete = nameof(TweenReceiver.OnTweenDone) });

        Host.RunSeconds(1f);

        Assert.Equal(["done"], receiver.calls);
    }

    /// <summary>
    /// The ping-pong case starts a new pass every 0.25 s, and those passes must not send the start
    /// message again.
    /// </summary>
    [Theory]
    [InlineData(LoopType.none)]
    [InlineData(LoopType.pingPong)]
    public void OnStart_fires_once_when_the_delay_ends(LoopType loopType)
    {
        var go = new GameObject("mover");
        var receiver = go.AddComponent<TweenReceiver>();
        var starts = 0;
        Tweens.MoveTo(go, Vector3.One, new TweenOptions
        {
            time = 0.25f,
            delay = 0.5f,
            loopType = loopType,
            onStart = nameof(TweenReceiver.OnTweenStart),
            started = () => starts++,
        });

        // Stops 0.05 s short of the delay; the next 0.1 s carries the tween just past it.
        Host.RunSeconds(0.45f);
        Assert.Empty(receiver.calls);

        Host.RunSeconds(0.1f);
        Assert.Equal(["start"], receiver.calls);

        Host.RunSeconds(2f);
        Assert.Equal(["start"], receiver.calls);
        Assert.Equal(1, starts);
    }

    [Fact]
    public void A_tween_started_from_a_completion_callback_begins_cleanly()
    {
        var first = new GameObject("first");
        var second = new GameObject("second");
        var options = new TweenOptions { time = 0.5f, easeType = EaseType.linear };
        // The completion callback starts another tween while the host is still working through the
        // current ones. The copy made by this expression alone carries the callback, so the return
        // trip uses the plain options and does not start a third tween.
        Tweens.MoveTo(first, new Vector3(1f, 0f, 0f), options with
        {
            completed = () => Tweens.MoveTo(first, Vector3.Zero, options),
        });
        // Started after the first, so it shows whether adding a tween in the middle of an update
        // makes a later one miss its step.
        Tweens.MoveTo(second, new Vector3(1f, 0f, 0f), options);

        Host.RunFrames(30);
        // The tween after the first stood still in the frame it was started in; the one after it still ran.
        Assert.Equal(new Vector3(1f, 0f, 0f), first.transform.position);
        Assert.Equal(new Vector3(1f, 0f, 0f), second.transform.position);
        // The finished tween is gone and only the return trip remains.
        Assert.Equal(1, Tweens.Count(first));

        // 15 frames are half of the 0.5 s return trip, so X is 0.5. It would be ahead of that if
        // the new tween had moved in the frame that created it.
        Host.RunFrames(15);
        Assert.Equal(0.5f, first.transform.position.X, 1e-3f);
        Host.RunFrames(15);
        Assert.Equal(Vector3.Zero, first.transform.position);
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_tween_still_completes()
    {
        var go = new GameObject("mover");
        // Throws at the start of the tween, so the exception must not stop the frames that follow
        // from moving the object.
        Tweens.MoveTo(go, Vector3.One, new TweenOptions { time = 0.25f, started = () => throw new InvalidOperationException("boom") });

        Host.RunSeconds(0.5f);

        Assert.Equal(Vector3.One, go.transform.position);
        Assert.Contains(Log.Errors, e => e.Contains("boom", StringComparison.Ordinal));
    }
}
