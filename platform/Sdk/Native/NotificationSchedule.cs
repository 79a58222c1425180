using System.Text.Json;
using Railwright.Platform.Core;
using Railwright.Platform.Storage;

namespace Railwright.Platform.Sdk.Native;

/// <summary>
/// The pending local notifications: each fires once when due, on a timer of the given clock, unless it is
/// withdrawn first. They are kept in a small file of the data folder, replaced whole at each change, so a
/// later run still knows them. One that fell due while the game was closed is dropped at the next start:
/// the player is back, and the hub withdraws the rest of its reminders then.
/// </summary>
public sealed class NotificationSchedule : IDisposable
{
    public const string FileName = "notifications.json";

    /// <summary>More than any series the hub schedules; a file that lists more is read up to it.</summary>
    public const int MaxPending = 64;

    private readonly object gate = new();
    private readonly List<PendingNotification> pending = [];
    private readonly TimeProvider clock;
    private readonly Func<PendingNotification, Task> show;
    private ITimer? timer;
    private bool disposed;

    public NotificationSchedule(TimeProvider clock, Func<PendingNotification, Task> show)
    {
        (this.clock, this.show) = (clock, show);
        lock (gate)
        {
            Load();
            Arm();
        }
    }

    public static string FilePath => Path.Combine(DataDirectory.Path, FileName);

    public IReadOnlyList<PendingNotification> Pending
    {
        get
        {
            lock (gate)
                return pending.ToArray();
        }
    }

    /// <summary>Schedules <paramref name="id"/> <paramref name="delayMillis"/> from now, in place of a pending one with the same id.</summary>
    public void Schedule(int id, long delayMillis, string title, string message, string channelId)
    {
        var due = clock.GetUtcNow().ToUnixTimeMilliseconds() + Math.Clamp(delayMillis, 0L, long.MaxValue / 4);
        lock (gate)
        {
            pending.RemoveAll(n => n.id == id);
            if (pending.Count >= MaxPending)
            {
                Debug.LogWarning($"Notification {id} not scheduled: {MaxPending} are pending already.");
                return;
            }
            pending.Add(new PendingNotification(id, due, title, message, channelId));
            Save();
            Arm();
        }
    }

    /// <summary>Withdraws the pending notification <paramref name="id"/>; nothing when there is none.</summary>
    public void Cancel(int id)
    {
        lock (gate)
        {
            if (pending.RemoveAll(n => n.id == id) == 0)
                return;
            Save();
            Arm();
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            timer?.Dispose();
            timer = null;
        }
    }

    private void FireDue()
    {
        List<PendingNotification> due;
        lock (gate)
        {
            if (disposed)
                return;
            var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
            due = pending.FindAll(n => n.dueUnixMs <= now);
            pending.RemoveAll(n => n.dueUnixMs <= now);
            if (due.Count > 0)
                Save();
            Arm();
        }
        foreach (var notification in due)
            _ = show(notification);
    }

    // One timer, for the earliest pending notification; called under the gate.
    private void Arm()
    {
        timer?.Dispose();
        timer = null;
        if (disposed || pending.Count == 0)
            return;
        var earliest = pending.Min(n => n.dueUnixMs);
        var wait = TimeSpan.FromMilliseconds(Math.Max(0L, earliest - clock.GetUtcNow().ToUnixTimeMilliseconds()));
        // A timer's longest wait is about 49 days; a later one re-arms when it wakes.
        var capped = wait < TimeSpan.FromDays(40) ? wait : TimeSpan.FromDays(40);
        timer = clock.CreateTimer(static state => ((NotificationSchedule)state!).FireDue(), this, capped, Timeout.InfiniteTimeSpan);
    }

    private void Load()
    {
        PendingNotification[]? stored;
        try
        {
            if (!File.Exists(FilePath))
                return;
            stored = JsonSerializer.Deserialize<PendingNotification[]>(File.ReadAllText(FilePath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            Debug.LogWarning($"{FileName} cannot be read ({e.Message}); no notification is pending.");
            return;
        }
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        foreach (var notification in stored ?? [])
        {
            if (notification is null || notification.title is null || notification.message is null || notification.channelId is null || pending.Count >= MaxPending)
                continue;
            if (notification.dueUnixMs <= now)
                Debug.Log($"Notification {notification.id} fell due while the game was closed; dropped.");
            else
                pending.Add(notification);
        }
    }

    private void Save()
    {
        try
        {
            AtomicFile.WriteAllText(FilePath, JsonSerializer.Serialize(pending));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"{FileName} cannot be written ({e.Message}); the pending notifications are kept for this run only.");
        }
    }
}
