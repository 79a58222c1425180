namespace Railwright.Platform.Tests.Sdk;

/// <summary>A test that runs a session bus of its own; skipped, with the reason, on a machine without dbus-daemon.</summary>
public sealed class SessionBusFactAttribute : FactAttribute
{
    public SessionBusFactAttribute()
    {
        if (PrivateSessionBus.DaemonPath() is null)
            Skip = "dbus-daemon is not installed (apt-get install -y dbus); the session bus test needs it.";
    }
}
