/*
 * Checks when a tween starts, how far it has come at a given frame and when it ends, under delays,
 * time scales, inactive objects and destruction. Tests start a move towards x = 10, advance the
 * host by frames or seconds and read the position back. The default duration is one second, or 60
 * frames, so a linear move gains a sixth of a unit per frame at normal speed.
 */
using System.Numerics;
using Railwright.Platform.Tweening;
using Tweens = Railwright.Platform.Tweening.Tween;

namespace Railwright.Platform.Tests.Tween;

public sealed class TweenTimingTests : EngineTest
{
    private static readonly Vector3 Target = new(10f, 0f, 0f);

    private static TweenOptions Linear => new() { easeType = EaseType.linear };

    [Fact]
    public void A_bare_MoveTo_eases_out_exponentially_over_one_second_and_lands_exactly()
    {
        var go = new GameObject("mover");
        Tweens.MoveTo(go, Target);

        Host.RunFrames(30);
        // Half way through easeOutExpo: 1 - 2^-5.
        Assert.Equal(9.6875f, go.transform.position.X, 1e-3f);

        Host.RunFrames(29);
        // At frame 59 the curve is still about 0.011 short of the target.
        Assert.True(Target.X - go.transform.position.X > 1e-3f, $"arrived early at {go.transform.position}");

        Host.Step();
        // The bare curve would end at 10 * (1 - 2^-10), about 9.990, so exact equality requires
        // the last step to set the target itself.
        Assert.Equal(Target, go.transform.position);
        Assert.Equal(0, Tweens.Count(go));
    }

    [Fact]
    public void A_delay_holds_the_object_and_the_start_is_read_when_it_ends()
    {
        var go = new GameObject("mover");
        Tweens.MoveTo(go, Target, Linear with { delay = 0.5f });

        Host.RunSeconds(0.25f);
        Assert.Equal(Vector3.Zero, go.transform.position);
        // Moving the object during the delay shows when the start is read: half way from 2 to 10
        // is 6, whereas a start read at the call would give 5.
        go.transform.position = new Vector3(2f, 0f, 0f);

        Host.RunSeconds(0.25f);
        TweenAssert.Near(new Vector3(2f, 0f, 0f), go.transform.position);
        Host.RunSeconds(0.5f);
        TweenAssert.Near(new Vector3(6f, 0f, 0f), go.transform.position);
        Host.RunSeconds(0.5f);
        Assert.Equal(Target, go.transform.position);
    }

    /// <summary>
    /// At scale 0.5 the move takes 120 frames, so frame 119 gives 119 / 120 * 10 = 9.916667. At
    /// scale 0 it stands still unless it ignores the scale.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 30, 5f)]
    [InlineData(1f, false, 60, 10f)]
    [InlineData(0.5f, false, 60, 5f)]
    [InlineData(0.5f, false, 119, 9.916667f)]
    [InlineData(0.5f, false, 120, 10f)]
    [InlineData(0f, false, 120, 0f)]
    [InlineData(0f, true, 30, 5f)]
    [InlineData(0.5f, true, 60, 10f)]
    public void Tweens_run_on_game_time_unless_told_to_ignore_the_time_scale(float timeScale, bool ignoreTimeScale, int frames, float expectedX)
    {
        var go = new GameObject("mover");
        Time.timeScale = timeScale;
        Tweens.MoveTo(go, Target, Linear with { ignoreTimeScale = ignoreTimeScale });

        Host.RunFrames(frames);

        Assert.Equal(expectedX, go.transform.position.X, 1e-3f);
    }

    /// <summary>
    /// Zero and negative durations both reach the target in a single step and report completion
    /// once.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_tween_without_time_finishes_at_the_next_update(float time)
    {
        var go = new GameObject("mover");
        var completions = 0;
        Tweens.MoveTo(go, Target, new TweenOptions { time = time, completed = () => completions++ });

        Host.Step();

        Assert.Equal(Target, go.transform.position);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_tween_started_during_Update_gets_none_of_that_frames_time()
    {
        var go = new GameObject("starter");
        go.AddComponent<StartsAMoveInItsFirstUpdate>();

        // Counting frame 1 as well would give 31 / 60 * 10 = 5.167, outside the tolerance.
        Host.RunFrames(31);

        // Started in frame 1's Update, the tween counts from frame 2.
        Assert.Equal(5f, go.transform.position.X, 1e-3f);
    }

    [Fact]
    public void A_tween_on_an_inactive_object_waits_for_it()
    {
        var go = new GameObject("mover");
        Tweens.MoveTo(go, Target, Linear);
        go.SetActive(false);

        Host.RunFrames(30);
        Assert.Equal(Vector3.Zero, go.transform.position);

        // Frames spent inactive add no elapsed time; otherwise the move would be complete after
        // these 30.
        go.SetActive(true);
        Host.RunFrames(30);
        Assert.Equal(5f, go.transform.position.X, 1e-3f);
    }

    [Fact]
    public void A_destroyed_objects_tweens_are_dropped_without_a_word()
    {
        var go = new GameObject("mover");
        var receiver = go.AddComponent<TweenReceiver>();
        var completions = 0;
        Tweens.MoveTo(go, Target, new TweenOptions { onComplete = nameof(TweenReceiver.OnTweenDone), completed = () => completions++ });
        Host.RunFrames(10);

        EngineObject.Destroy(go);
        Host.RunFrames(60);
        // Starting a tween on the destroyed object must be ignored too, with no exception, count
        // or log entry.
        Tweens.ScaleTo(go, Vector3.One * 2f);
        Host.RunFrames(60);

        Assert.Equal(0, Tweens.Count(go));
        Assert.Equal(0, completions);
        Assert.Empty(receiver.calls);
        Assert.Empty(Log.Entries);
    }

    private sealed class StartsAMoveInItsFirstUpdate : Behaviour
    {
        private bool moving;

        protected override void Update()
        {
            // Without the flag, a new move would replace the running one in each Update and
            // restart from the current position.
            if (moving)
                return;
            moving = true;
            Tweens.MoveTo(gameObject, Target, Linear);
        }
    }
}
