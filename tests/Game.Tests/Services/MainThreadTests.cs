/*
 * Queues work through both overloads of MainThread.Call and checks what ran, on which thread and
 * in what order. StartDispatcher adds the component in a fresh scene and steps one frame; a test
 * then queues calls and uses Host.Step() to have them drained before it asserts. Callbacks report
 * through the ran list, or through a concurrent queue where eight threads take part.
 */
using System.Collections.Concurrent;
using Railwright.Game.Services;

namespace Railwright.Game.Tests.Services;

/// <summary>The hub's dispatcher: work from other threads runs on the main thread, once, in order, whatever one call does.</summary>
public sealed class MainThreadTests : GameTest
{
    private readonly List<string> ran = [];

    /// <summary>
    /// Calls queued before the component's first frame are dropped, so the step belongs here and a
    /// test queues its work after this returns.
    /// </summary>
    private void StartDispatcher()
    {
        LoadScene("Hub", static () => new GameObject("PluginManager").AddComponent<MainThread>());
        Host.Step();
    }

    [Fact]
    public void Calls_from_eight_threads_at_once_each_run_once_on_the_main_thread_in_each_threads_order()
    {
        StartDispatcher();
        var mainThread = Environment.CurrentManagedThreadId;
        var seen = new ConcurrentQueue<(int thread, int index, int ranOn)>();
        // Holds all eight threads until the last one has started, so that their calls really
        // overlap.
        using var go = new Barrier(8);
        var threads = Enumerable.Range(0, 8).Select(t => new Thread(() =>
        {
            go.SignalAndWait();
            for (var i = 0; i < 500; i++)
            {
                // The callbacks run after the loop has ended and would all see i as 500; the copy
                // keeps each call's own number.
                var index = i;
                if (i % 2 == 0)
                    MainThread.Call(_ => seen.Enqueue((t, index, Environment.CurrentManagedThreadId)), null);
                else
                    MainThread.Call(() => seen.Enqueue((t, index, Environment.CurrentManagedThreadId)));
            }
        })).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());

        Host.Step();

        Assert.Equal(8 * 500, seen.Count);
        Assert.All(seen, s => Assert.Equal(mainThread, s.ranOn));
        foreach (var thread in seen.GroupBy(s => s.thread))
        {
            // Order holds within each overload, not between them, so the even indices (0, 2 … 498)
            // and the odd ones (1, 3 … 499) are checked apart.
            Assert.Equal(Enumerable.Range(0, 250).Select(i => i * 2), thread.Select(s => s.index).Where(i => i % 2 == 0));
            Assert.Equal(Enumerable.Range(0, 250).Select(i => i * 2 + 1), thread.Select(s => s.index).Where(i => i % 2 == 1));
        }
    }

    [Fact]
    public void A_call_that_throws_is_logged_and_the_calls_after_it_still_run()
    {
        StartDispatcher();
        MainThread.Call(() => ran.Add("first"));
        MainThread.Call(() => throw new InvalidOperationException("broken callback"));
        MainThread.Call(() => ran.Add("after"));
        MainThread.Call(_ => throw new FormatException("bad argument"), 7);
        MainThread.Call(arg => ran.Add($"with {arg}"), 8);

        Host.Step();

        // "with 8" was queued last but runs first: in one drain, calls with an argument go ahead
        // of the plain ones.
        Assert.Equal(["with 8", "first", "after"], ran);
        Assert.Equal(2, Log.Messages.Count(m => m.Contains("a queued call failed", StringComparison.Ordinal)));
        Assert.Contains(Log.Messages, m => m.Contains("broken callback", StringComparison.Ordinal));
    }

    [Fact]
    public void What_was_queued_before_the_first_frame_is_dropped()
    {
        MainThread.Call(() => ran.Add("too early"));
        MainThread.Call(_ => ran.Add("too early with argument"), null);
        StartDispatcher();
        MainThread.Call(() => ran.Add("in time"));

        Host.Step();

        Assert.Equal(["in time"], ran);
    }

    [Fact]
    public void A_call_queued_by_a_call_runs_on_the_next_drain_and_the_dispatcher_runs_while_the_game_stands_still()
    {
        StartDispatcher();
        Time.timeScale = 0f;
        MainThread.Call(() =>
        {
            ran.Add("outer");
            MainThread.Call(() => ran.Add("inner"));
        });

        // "inner" is queued while the drain is running and has to wait for the next one, so a call
        // that queues another cannot keep a single frame busy.
        Host.Step();
        Assert.Equal(["outer"], ran);
        Host.Step();
        Assert.Equal(["outer", "inner"], ran);
    }
}
