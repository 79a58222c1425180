/*
 * Tests the calls, coroutines and fixed steps that the engine runs over time. MakeClock puts a
 * Clock in a fresh scene, a test schedules work on it, and Host then advances frames by count, by
 * game seconds or by real seconds. The Clock only records what ran, in ticks, steps and
 * fixedSteps, and the tests compare those records with what the elapsed time allows. Setting
 * Time.timeScale separates game time from real time.
 */
using System.Collections;

namespace Railwright.Platform.Tests.Core;

public sealed class SchedulingTests : EngineTest
{
    private sealed class Clock : Behaviour
    {
        public readonly List<float> ticks = [];
        public readonly List<string> steps = [];
        public int fixedSteps;

        /// <summary>
        /// Scheduled through its name as a string, so renaming it breaks the tests at run time and
        /// not at compile time.
        /// </summary>
        public void Tick() => ticks.Add(Time.time);

        public void StopTicking()
        {
            // The -1 marks the cancelling call in the same list, so it adds one to the count of
            // ticks.
            ticks.Add(-1f);
            CancelInvoke("Tick");
        }

        protected override void FixedUpdate() => fixedSteps++;

        public IEnumerator WaitThenNote(float seconds)
        {
            steps.Add("begin");
            yield return new WaitForSeconds(seconds);
            steps.Add($"waited {Time.time:F2}");
        }

        /// <summary>
        /// Never ends by itself. It notes one entry when started and one each time it is resumed,
        /// so the count is the resumes plus one.
        /// </summary>
        public IEnumerator Forever()
        {
            while (true)
            {
                steps.Add("frame");
                yield return null;
            }
        }

        public IEnumerator Outer()
        {
            steps.Add("outer begin");
            // Yielding another enumerator makes the scheduler run it to its end before this
            // routine continues.
            yield return Inner();
            steps.Add("outer end");
        }

        private IEnumerator Inner()
        {
            steps.Add("inner begin");
            yield return new WaitForSeconds(0.5f);
            steps.Add("inner end");
        }

        public IEnumerator Realtime()
        {
            yield return new WaitForSecondsRealtime(0.5f);
            steps.Add("real");
        }

        public IEnumerator EndOfFrame()
        {
            yield return new WaitForEndOfFrame();
            steps.Add($"end of frame {Time.frameCount}");
        }
    }

    private Clock MakeClock()
    {
        Clock? clock = null;
        // The builder has to run before LoadScene returns, since the variable it fills is returned
        // straight away as not null.
        LoadScene("Clock", () => clock = new GameObject("clock").AddComponent<Clock>());
        return clock!;
    }

    [Fact]
    public void Invoke_repeating_fires_after_the_delay_and_then_at_the_rate()
    {
        var clock = MakeClock();
        clock.InvokeRepeating("Tick", 1f, 0.5f);
        Assert.True(clock.IsInvoking("Tick"));

        // The extra 0.01 s lets the call due at 3 s run, while the next one, due at 3.5 s, stays
        // out of reach.
        Host.RunSeconds(3.01f);

        Assert.Equal(5, clock.ticks.Count);
        float[] expected = [1f, 1.5f, 2f, 2.5f, 3f];
        // A call runs in the first frame at or after its due time, so it may be up to one frame
        // late but not early; 1e-4 covers rounding.
        for (var i = 0; i < expected.Length; i++)
            Assert.InRange(clock.ticks[i], expected[i], expected[i] + Host.FrameTime + 1e-4f);
    }

    [Fact]
    public void Cancelling_from_inside_the_call_stops_the_repeats()
    {
        var clock = MakeClock();
        clock.InvokeRepeating("Tick", 0f, 0.1f);
        clock.Invoke("StopTicking", 0.35f);
        Host.RunSeconds(1f);
        // Four ticks, due at 0, 0.1, 0.2 and 0.3 s, plus the -1 that StopTicking adds at 0.35 s.
        Assert.Equal(5, clock.ticks.Count);
        Assert.False(clock.IsInvoking("Tick"));
    }

    [Fact]
    public void Invoking_a_missing_method_warns_and_schedules_nothing()
    {
        var clock = MakeClock();
        clock.Invoke("hideMsg", 1f);
        Assert.False(clock.IsInvoking());
        Assert.Contains(Log.Warnings, w => w.Contains("hideMsg", StringComparison.Ordinal));
    }

    /// <summary>
    /// At scale 0.5 one real second is 0.5 s of game time: enough for the call due at 0.5 s, but
    /// not for the routine that waits 1 s. At scale 0 neither comes due.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, false)]
    [InlineData(0.5f, 1, false)]
    [InlineData(1f, 1, true)]
    public void Scheduled_calls_and_routines_follow_the_time_scale(float scale, int ticksAfterOneRealSecond, bool routineDoneAfterOneRealSecond)
    {
        var clock = MakeClock();
        Time.timeScale = scale;
        clock.Invoke("Tick", 0.5f);
        clock.StartCoroutine(clock.WaitThenNote(1f));

        Host.RunRealSeconds(1f);
        Assert.Equal(ticksAfterOneRealSecond, clock.ticks.Count);
        // Starting the routine already adds "begin", so two entries mean that its wait has ended.
        Assert.Equal(routineDoneAfterOneRealSecond, clock.steps.Count == 2);

        if (scale == 0.5f)
        {
            // Together 2.05 real seconds at half speed make 1.025 s of game time, just past the
            // routine's wait.
            Host.RunRealSeconds(1.05f);
            Assert.Equal(["begin", "waited 1.00"], clock.steps);
        }
    }

    [Fact]
    public void A_plain_yield_resumes_every_frame_even_at_time_scale_zero()
    {
        var clock = MakeClock();
        Time.timeScale = 0f;
        clock.StartCoroutine(clock.Forever());
        Host.RunFrames(3);
        // One entry from starting the routine and one from each of the three frames.
        Assert.Equal(4, clock.steps.Count);
    }

    [Fact]
    public void Real_time_waits_ignore_the_time_scale()
    {
        var clock = MakeClock();
        Time.timeScale = 0f;
        clock.StartCoroutine(clock.Realtime());
        // Stops short of the 0.5 s wait; the next 0.1 s brings the total to 0.55 s and passes it.
        Host.RunRealSeconds(0.45f);
        Assert.Empty(clock.steps);
        Host.RunRealSeconds(0.1f);
        Assert.Equal(["real"], clock.steps);
    }

    [Fact]
    public void A_nested_routine_runs_to_its_end_before_the_outer_one_goes_on()
    {
        var clock = MakeClock();
        clock.StartCoroutine(clock.Outer());
        // No frame has run yet, so StartCoroutine itself must carry both routines up to their
        // first real wait.
        Assert.Equal(["outer begin", "inner begin"], clock.steps);
        Host.RunSeconds(0.6f);
        Assert.Equal(["outer begin", "inner begin", "inner end", "outer end"], clock.steps);
    }

    [Fact]
    public void End_of_frame_waits_resume_in_the_same_frame()
    {
        var clock = MakeClock();
        // This step is frame 1, so the routine starts between frames and must finish within frame
        // 2; a wait that slipped by a frame would report 3.
        Host.Step();
        clock.StartCoroutine(clock.EndOfFrame());
        Host.Step();
        Assert.Equal(["end of frame 2"], clock.steps);
    }

    [Fact]
    public void Routines_and_scheduled_calls_stop_when_their_object_is_deactivated()
    {
        var clock = MakeClock();
        clock.StartCoroutine(clock.Forever());
        clock.Invoke("Tick", 0.1f);
        Host.Step();
        clock.gameObject.SetActive(false);
        // Reactivating the object must not revive the work: the two steps come from the start and
        // the single frame before it was switched off.
        clock.gameObject.SetActive(true);
        Host.RunSeconds(0.5f);

        Assert.Equal(2, clock.steps.Count);
        Assert.Empty(clock.ticks);
        Assert.False(clock.IsInvoking());
    }

    [Fact]
    public void Routines_keep_running_while_only_the_behaviour_is_disabled()
    {
        var clock = MakeClock();
        clock.StartCoroutine(clock.Forever());
        // Turns off the component but leaves its object active, which is the difference from the
        // deactivation test: here both frames still resume the routine.
        clock.enabled = false;
        Host.RunFrames(2);
        Assert.Equal(3, clock.steps.Count);
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        var clock = MakeClock();
        clock.gameObject.SetActive(false);
        var routine = clock.StartCoroutine(clock.Forever());
        // The caller still gets a routine object, already finished, and the body has not run even
        // as far as its first entry.
        Assert.True(routine.isDone);
        Assert.Empty(clock.steps);
        Assert.Contains(Log.Warnings, w => w.Contains("inactive", StringComparison.Ordinal));
    }

    /// <summary>
    /// Sixty frames last about one second, which holds 50 fixed steps of 0.02 s at normal speed;
    /// the counts scale from there.
    /// </summary>
    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.5f, 25)]
    [InlineData(0f, 0)]
    [InlineData(2f, 100)]
    public void Fixed_steps_follow_the_scaled_time(float scale, int expectedSteps)
    {
        var clock = MakeClock();
        Time.timeScale = scale;
        Host.RunFrames(60);
        // Rounding in the summed frame times may leave the last step just short of due, so one
        // fewer is accepted.
        Assert.InRange(clock.fixedSteps, expectedSteps - 1, expectedSteps);
    }

    [Fact]
    public void A_long_frame_runs_at_most_a_few_fixed_steps()
    {
        var clock = MakeClock();
        // A second host with one-second frames drives the same clock. A full second would hold 50
        // fixed steps, but only five may run, and the frame reports the capped delta time.
        var slow = new Hosting.HeadlessHost(frameTime: 1f);
        slow.Step();
        Assert.Equal(5, clock.fixedSteps);
        Assert.Equal(Time.maximumDeltaTime, Time.deltaTime, 5);
    }

    [Fact]
    public void Fixed_update_reads_the_fixed_step_as_its_frame_time()
    {
        var clock = MakeClock();
        var seen = new List<float>();
        var reader = clock.gameObject.AddComponent<FixedReader>();
        reader.seen = seen;
        Host.RunFrames(10);
        // Needed because Assert.All passes on an empty list, which would hide a FixedUpdate that
        // never ran.
        Assert.NotEmpty(seen);
        Assert.All(seen, dt => Assert.Equal(Time.fixedDeltaTime, dt));
    }

    private sealed class FixedReader : Behaviour
    {
        public List<float> seen = [];

        protected override void FixedUpdate() => seen.Add(Time.deltaTime);
    }
}
