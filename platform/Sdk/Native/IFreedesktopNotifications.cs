using Tmds.DBus;

namespace Railwright.Platform.Sdk.Native;

/// <summary>The desktop's notification service on the session bus, as much of it as the game uses. Public because the bus library builds its proxy in an assembly of its own.</summary>
[DBusInterface("org.freedesktop.Notifications")]
public interface IFreedesktopNotifications : IDBusObject
{
    /// <summary>Shows a notification; the answer is its id on the server.</summary>
    Task<uint> NotifyAsync(string appName, uint replacesId, string appIcon, string summary, string body, string[] actions, IDictionary<string, object> hints, int expireTimeout);
}
