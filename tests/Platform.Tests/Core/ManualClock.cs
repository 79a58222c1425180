/*
 * Replaces system time in tests with a clock that moves only in Advance. Timers made through
 * CreateTimer stay in a list, and Advance fires the due ones in time order on the caller's thread,
 * so their effects are complete when it returns.
 */
namespace Railwright.Platform.Tests.Core;

/// <summary>A clock that stands still until the test moves it; its timers fire as it passes their time.</summary>
internal sealed class ManualClock : TimeProvider
{
    private readonly List<Timer> timers = [];

    public DateTimeOffset Now { get; private set; } = new(2027, 1, 2, 12, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => Now;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new Timer(this, callback, state);
        timer.Change(dueTime, period);
        timers.Add(timer);
        return timer;
    }

    public void Advance(TimeSpan by)
    {
        var end = Now + by;
        // The search restarts after each firing, so a timer with a 1 s period fires three times in
        // one 3 s step, and the callback sees its own due time as Now.
        while (NextDue(end) is { } due)
        {
            Now = due.dueAt!.Value;
            due.Fire();
        }
        Now = end;
    }

    private Timer? NextDue(DateTimeOffset end)
    {
        Timer? next = null;
        foreach (var timer in timers)
        {
            // A null dueAt compares false, which skips stopped timers. On a tie the one created
            // first wins.
            if (timer.dueAt <= end && (next is null || timer.dueAt < next.dueAt))
                next = timer;
        }
        return next;
    }

    private sealed class Timer(ManualClock clock, TimerCallback callback, object? state) : ITimer
    {
        public DateTimeOffset? dueAt;
        private TimeSpan period;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            this.period = period;
            dueAt = dueTime == Timeout.InfiniteTimeSpan ? null : clock.Now + dueTime;
            return true;
        }

        public void Fire()
        {
            // Rescheduled before the callback runs, so a Change or Dispose made inside the
            // callback is not overwritten.
            dueAt = period == Timeout.InfiniteTimeSpan || period == TimeSpan.Zero ? null : dueAt + period;
            callback(state);
        }

        public void Dispose() => dueAt = null;

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
