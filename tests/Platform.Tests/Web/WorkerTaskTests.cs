/*
 * Checks that WorkerTask reports running work through keepWaiting and in the shared count
 * WebRequest.InFlight. Each test compares with the count taken beforehand, as it need not start at
 * zero.
 */
using Railwright.Platform.Web;

namespace Railwright.Platform.Tests.Web;

/// <summary>Work off the main thread keeps a fast-stepping host waiting in real time until it is over.</summary>
public sealed class WorkerTaskTests
{
    [Fact]
    public void Running_work_counts_as_in_flight_until_its_result_is_there()
    {
        using var release = new ManualResetEventSlim();
        var before = WebRequest.InFlight;

        // The work blocks until release is set, so the checks below find it running; -1 would mean
        // its wait timed out.
        var work = new WorkerTask<int>(() => release.Wait(TimeSpan.FromSeconds(10)) ? 42 : -1);

        Assert.True(work.keepWaiting);
        Assert.True(WebRequest.InFlight > before);
        release.Set();
        Assert.True(SpinWait.SpinUntil(() => !work.keepWaiting, TimeSpan.FromSeconds(10)));
        Assert.Equal(42, work.result);
        // The count may fall a moment after keepWaiting does, so it is polled.
        Assert.True(SpinWait.SpinUntil(() => WebRequest.InFlight == before, TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public void What_the_work_throws_comes_back_on_reading_and_the_count_still_falls()
    {
        var before = WebRequest.InFlight;

        var work = new WorkerTask<int>(() => throw new InvalidDataException("bad picture"));

        Assert.True(SpinWait.SpinUntil(() => !work.keepWaiting, TimeSpan.FromSeconds(10)));
        // Assert.Throws wants the exact type, so the exception must not arrive wrapped in an
        // AggregateException.
        Assert.Throws<InvalidDataException>(() => work.result);
        Assert.True(SpinWait.SpinUntil(() => WebRequest.InFlight == before, TimeSpan.FromSeconds(10)));
    }
}
