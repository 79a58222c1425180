using Railwright.Platform.Core;
using Tmds.DBus;

namespace Railwright.Platform.Sdk.Native;

/// <summary>
/// Shows a due notification through the desktop's notification service over the session bus, off the
/// calling thread; with no session bus it is only logged. A bus that fails is told in one warning a run;
/// later failures go to the log.
/// </summary>
public sealed class DesktopNotifications
{
    public const string ServiceName = "org.freedesktop.Notifications";
    public const string ObjectPath = "/org/freedesktop/Notifications";

    /// <summary>How long a notification stays on the screen, in milliseconds; -1 lets the server decide.</summary>
    private const int ServerDecides = -1;

    private readonly string? busAddress;
    private int warned;

    /// <param name="busAddress">The session bus (DBUS_SESSION_BUS_ADDRESS form), or null or empty for none.</param>
    public DesktopNotifications(string? busAddress) => this.busAddress = string.IsNullOrEmpty(busAddress) ? null : busAddress;

    /// <summary>The notifications of this session: its own bus, if it has one.</summary>
    public static DesktopNotifications ForSession() => new(Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS"));

    /// <summary>Shows the notification; the task ends when the server answered or the attempt failed, never with an exception.</summary>
    public Task Show(PendingNotification notification)
    {
        if (busAddress is null)
        {
            Debug.Log($"Notification {notification.id} (no session bus to show it on): {notification.title}: {notification.message}");
            return Task.CompletedTask;
        }
        return Task.Run(() => Send(busAddress, notification));
    }

    private async Task Send(string address, PendingNotification notification)
    {
        try
        {
            using var connection = new Connection(address);
            await connection.ConnectAsync().ConfigureAwait(false);
            var service = connection.CreateProxy<IFreedesktopNotifications>(ServiceName, ObjectPath);
            var serverId = await service.NotifyAsync(notification.title, 0, "", notification.title, notification.message, [], new Dictionary<string, object>(), ServerDecides).ConfigureAwait(false);
            Debug.Log($"Notification {notification.id} shown by the desktop (its id {serverId}).");
        }
        catch (Exception e)
        {
            var line = $"Notification {notification.id} could not be shown by the desktop ({e.GetType().Name}: {e.Message}).";
            if (Interlocked.Exchange(ref warned, 1) == 0)
                Debug.LogWarning(line);
            else
                Debug.Log(line);
        }
    }
}
