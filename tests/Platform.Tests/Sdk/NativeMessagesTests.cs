/*
 * Checks the queue in NativeMessages that carries calls by object and method name to the main
 * thread. Tests queue with Send, run frames with Host.Step, and look at what Reader recorded.
 * Reader.Take is found by the string "Take", so renaming it means changing the strings too.
 */
namespace Railwright.Platform.Tests.Sdk;

/// <summary>Messages queued from any thread reach the named object on the main thread, once a frame before Update.</summary>
public sealed class NativeMessagesTests : EngineTest
{
    private sealed class Reader : Behaviour
    {
        public readonly List<string> seen = [];
        public readonly List<int> threads = [];
        /// <summary>
        /// Stays -1 until a message arrives; 0 then means that it came before the first Update.
        /// </summary>
        public int updatesBeforeFirst = -1;
        private int updates;

        private void Take(string argument)
        {
            seen.Add(argument);
            threads.Add(Environment.CurrentManagedThreadId);
            if (updatesBeforeFirst < 0)
                updatesBeforeFirst = updates;
        }

        protected override void Update() => updates++;
    }

    [Fact]
    public void Eight_threads_lose_nothing_and_each_keeps_its_order()
    {
        var reader = new GameObject("Receiver").AddComponent<Reader>();
        const int threads = 8, each = 500;
        // The barrier releases all eight senders together, so that their sends really compete.
        using var go = new Barrier(threads);

        var senders = Enumerable.Range(0, threads).Select(t => Task.Run(() =>
        {
            go.SignalAndWait();
            for (var i = 0; i < each; i++)
                NativeMessages.Send("Receiver", "Take", $"{t}:{i}");
        })).ToArray();
        // Frames run while the senders still work, so delivery and queueing overlap.
        while (!senders.All(s => s.IsCompleted))
            Host.Step();
        // One more frame takes messages queued after the last delivery in the loop.
        Host.Step();

        Assert.Equal(threads * each, reader.seen.Count);
        Assert.All(reader.threads, id => Assert.Equal(Environment.CurrentManagedThreadId, id));
        // Grouping keeps arrival order, so each sender's numbers must read 0 to 499 without a gap
        // or swap.
        foreach (var thread in reader.seen.GroupBy(s => s.Split(':')[0]))
            Assert.Equal(Enumerable.Range(0, each), thread.Select(s => int.Parse(s.Split(':')[1])));
    }

    [Fact]
    public void A_message_arrives_before_the_Update_of_its_frame_and_finds_the_object_by_name_at_delivery()
    {
        NativeMessages.Send("Late", "Take", "queued before the object existed");
        var reader = new GameObject("Late").AddComponent<Reader>();
        Host.Step();

        Assert.Equal(["queued before the object existed"], reader.seen);
        Assert.Equal(0, reader.updatesBeforeFirst);
    }

    [Fact]
    public void A_message_for_a_missing_or_inactive_object_is_dropped_with_one_log_line()
    {
        var reader = new GameObject("Asleep").AddComponent<Reader>();
        reader.gameObject.SetActive(false);
        NativeMessages.Send("Asleep", "Take", "x");
        NativeMessages.Send("Nobody", "Take", "y");
        Host.RunFrames(2);
        // Waking the object and running another frame would reveal a message that had been held
        // back instead of dropped.
        reader.gameObject.SetActive(true);
        Host.Step();

        Assert.Empty(reader.seen);
        Assert.Single(Log.Messages, m => m.Contains("'Nobody'", StringComparison.Ordinal) && m.Contains("dropped", StringComparison.Ordinal));
        Assert.Single(Log.Messages, m => m.Contains("'Asleep'", StringComparison.Ordinal));
        Assert.Empty(Log.Warnings);
    }

    [Fact]
    public void An_empty_queue_costs_a_frame_nothing()
    {
        new GameObject("Receiver").AddComponent<Reader>();
        // These frames let one-time allocations happen before measuring.
        Host.RunFrames(10);
        // The counter covers the current thread alone, so work on other threads cannot disturb the
        // comparison.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
            NativeMessages.Deliver();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
