/*
 * Checks NotificationSchedule, which keeps pending notifications in a file and hands each one over
 * when due, and DesktopNotifications, which shows them over a session bus. The schedule tests run
 * on a fake clock that moves only with Advance, and collect what was handed over in the fired
 * list. A restart is played by disposing one schedule and making another over the same file and
 * clock. The bus tests call Show directly, against a private daemon or an address where nothing
 * listens.
 */
using Microsoft.Extensions.Time.Testing;
using Railwright.Platform.Sdk.Native;
using Railwright.Platform.Storage;

namespace Railwright.Platform.Tests.Sdk;

/// <summary>Local notifications: scheduled, kept across a restart, withdrawn, and shown by the desktop when due.</summary>
public sealed class NotificationTests : EngineTest
{
    private readonly FakeTimeProvider clock = new(new DateTimeOffset(2027, 1, 2, 12, 0, 0, TimeSpan.Zero));
    private readonly List<PendingNotification> fired = [];

    /// <summary>
    /// Each call builds a new schedule over the shared clock and list. The list is locked while
    /// adding, so hand-overs from different threads cannot corrupt it.
    /// </summary>
    private NotificationSchedule Schedule() => new(clock, n =>
    {
        lock (fired)
            fired.Add(n);
        return Task.CompletedTask;
    });

    /// <summary>
    /// Milliseconds in a day: 24 × 60 × 60 × 1000. Delays are given in milliseconds from the
    /// clock's current time.
    /// </summary>
    private const long Day = 86_400_000;

    [Fact]
    public void Pending_notifications_survive_a_restart_and_fire_once_each_when_due_unless_withdrawn()
    {
        using (var first = Schedule())
        {
            first.Schedule(1001, Day, "Railwright", "one", "channel_id");
            first.Schedule(1002, 2 * Day, "Railwright", "two", "channel_id");
            first.Schedule(1003, 3 * Day, "Railwright", "three", "channel_id");
            // Using an id again replaces its entry: 1002 now falls due 5 ms later and carries the
            // new text.
            first.Schedule(1002, 2 * Day + 5, "Railwright", "two again", "channel_id");
        }
        using var restarted = Schedule();
        restarted.Cancel(1003);
        // Withdrawing an id that was never scheduled must do nothing.
        restarted.Cancel(4242);

        // One millisecond short of the first due time nothing may fire; the next step reaches it
        // exactly.
        clock.Advance(TimeSpan.FromMilliseconds(Day - 1));
        Assert.Empty(fired);
        clock.Advance(TimeSpan.FromMilliseconds(1));
        Assert.Equal(["one"], fired.Select(n => n.message));
        // The clock now stands at day six, past every due time, yet 1003 stays silent because it
        // was withdrawn.
        clock.Advance(TimeSpan.FromDays(5));

        Assert.Equal(["one", "two again"], fired.Select(n => n.message));
        Assert.Empty(restarted.Pending);
        // A new schedule reads the file afresh, so this shows that fired entries have left the
        // disk as well as memory.
        Assert.Empty(Schedule().Pending);
        Assert.DoesNotContain(Directory.GetFiles(DataDirectory.Path), f => f.EndsWith(".tmp", StringComparison.Ordinal));
    }

    [Fact]
    public void A_notification_that_fell_due_while_the_game_was_closed_is_dropped_at_the_next_start()
    {
        using (var first = Schedule())
        {
            first.Schedule(1001, Day, "Railwright", "missed", "channel_id");
            first.Schedule(1002, 3 * Day, "Railwright", "ahead", "channel_id");
        }
        // At day two, 1001 is a day overdue and 1002 still has a day to go.
        clock.Advance(TimeSpan.FromDays(2));
        using var later = Schedule();

        Assert.Empty(fired);
        Assert.Equal([1002], later.Pending.Select(n => n.id));
    }

    /// <summary>
    /// The second text is valid JSON, but holds a null title and a bare number where an entry
    /// belongs.
    /// </summary>
    [Theory]
    [InlineData("{ broken")]
    [InlineData("""[{"id":1,"dueUnixMs":99999999999999,"title":null,"message":"m","channelId":"c"}, 7]""")]
    public void A_damaged_file_gives_no_pending_notification_and_no_crash(string text)
    {
        File.WriteAllText(NotificationSchedule.FilePath, text);

        using var schedule = Schedule();

        Assert.Empty(schedule.Pending);
        Assert.Single(Log.Warnings);
    }

    [Fact]
    public void The_library_schedules_and_withdraws_through_its_calls_and_without_a_bus_logs_the_due_one()
    {
        using var library = new NativeFunctionalities(clock, new DesktopNotifications(null));
        library.createNotificationChannel("channel name", "channel_description", "channel_id");
        library.SetNotification(1001, 1000, "Railwright", "Come back", "ic_onesignal_large_icon_default", "ic_stat_onesignal_default", "com.railwright.game", "channel_id");
        library.SetNotification(1002, 2000, "Railwright", "Withdrawn", "ic_onesignal_large_icon_default", "ic_stat_onesignal_default", "com.railwright.game", "channel_id");
        library.CancelNotification(1002);

        // Three seconds pass both due times, at 1000 and 2000 ms, so only the withdrawal can keep
        // 1002 out of the log.
        clock.Advance(TimeSpan.FromSeconds(3));

        Assert.Equal(["channel_id"], library.Channels);
        Assert.Single(Log.Messages, m => m.Contains("Notification 1001", StringComparison.Ordinal) && m.Contains("Come back", StringComparison.Ordinal));
        Assert.DoesNotContain(Log.Messages, m => m.Contains("Withdrawn", StringComparison.Ordinal));
        Assert.Empty(Log.Warnings);
    }

    [SessionBusFact]
    public async Task A_due_notification_reaches_the_desktop_service_on_the_session_bus()
    {
        // The path cannot be null here, because SessionBusFact skips the test when no daemon is
        // found.
        await using var bus = await PrivateSessionBus.StartAsync(PrivateSessionBus.DaemonPath()!);
        var desktop = new DesktopNotifications(bus.Address);

        await desktop.Show(new PendingNotification(1001, 0, "Railwright", "The line will be waiting", "channel_id")).WaitAsync(TimeSpan.FromSeconds(10));

        // The first "Railwright" is the application name, the second the notification's title.
        Assert.Equal([("Railwright", "Railwright", "The line will be waiting")], bus.Service.Shown);
        Assert.Empty(Log.Warnings);
    }

    [Fact]
    public async Task A_bus_that_does_not_answer_is_one_warning_and_no_crash()
    {
        var gone = Path.Combine(DataDirectory.Path, "no-bus-here");
        var desktop = new DesktopNotifications("unix:path=" + gone);

        await desktop.Show(new PendingNotification(1, 0, "Railwright", "a", "channel_id"));
        await desktop.Show(new PendingNotification(2, 0, "Railwright", "b", "channel_id"));

        Assert.Contains("Notification 1 could not be shown", Assert.Single(Log.Warnings));
        // After the first failure the next one goes to the plain log, so a dead bus does not fill
        // the warnings.
        Assert.Contains(Log.Messages, m => m.Contains("Notification 2 could not be shown", StringComparison.Ordinal));
    }
}
