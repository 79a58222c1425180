/*
 * Runs a dbus-daemon for one test and puts a recording notification service on it. StartAsync
 * launches the daemon, waits for its address and then registers the service; only after that does
 * the caller get the bus. The test passes Address to the code it checks and reads the calls from
 * Service. DisposeAsync must run to end the process and remove its folder.
 */
using System.Diagnostics;
using Railwright.Platform.Sdk.Native;
using Tmds.DBus;

namespace Railwright.Platform.Tests.Sdk;

/// <summary>
/// A session bus of the test's own (a dbus-daemon with the session's rules on a socket in a temporary folder) with a notification
/// service on it that records what it is asked to show.
/// </summary>
public sealed class PrivateSessionBus : IAsyncDisposable
{
    private readonly Process daemon;
    private readonly string folder;
    /// <summary>
    /// Null until OfferServiceAsync runs, so disposal after an early failure has to allow for that.
    /// </summary>
    private Connection? serviceConnection;

    private PrivateSessionBus(Process daemon, string folder) => (this.daemon, this.folder) = (daemon, folder);

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public string Address { get; private set; } = "";

    public RecordingNotifications Service { get; } = new();

    /// <summary>The daemon's path, or null when this machine has none (the test then says why it is skipped).</summary>
    public static string? DaemonPath() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(dir => Path.Combine(dir, "dbus-daemon")).FirstOrDefault(File.Exists);

    public static async Task<PrivateSessionBus> StartAsync(string daemonPath)
    {
        var folder = Directory.CreateTempSubdirectory("railwright-bus-").FullName;
        // Redirecting the output requires UseShellExecute to be false.
        var start = new ProcessStartInfo(daemonPath) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // With --nofork the started process is the daemon itself, so Kill reaches it.
        // --print-address=1 sends the address to standard output, where it is read below.
        foreach (var argument in new[] { "--session", "--address=unix:path=" + Path.Combine(folder, "bus"), "--nofork", "--print-address=1" })
            start.ArgumentList.Add(argument);
        var daemon = Process.Start(start)!;
        var bus = new PrivateSessionBus(daemon, folder);
        try
        {
            // ReadLineAsync gives null if the daemon ends without printing, which becomes an
            // exception here.
            bus.Address = (await daemon.StandardOutput.ReadLineAsync().WaitAsync(Patience))?.Trim() ?? throw new InvalidOperationException("dbus-daemon gave no address");
            await bus.OfferServiceAsync();
            return bus;
        }
        catch
        {
            // The caller never receives the bus when starting fails, so the process and folder
            // must be cleaned up here.
            await bus.DisposeAsync();
            throw;
        }
    }

    private async Task OfferServiceAsync()
    {
        serviceConnection = new Connection(Address);
        await serviceConnection.ConnectAsync().WaitAsync(Patience);
        // The object goes up before the name is claimed, so a client that finds the name also
        // finds the object.
        await serviceConnection.RegisterObjectAsync(Service).WaitAsync(Patience);
        await serviceConnection.RegisterServiceAsync(DesktopNotifications.ServiceName).WaitAsync(Patience);
    }

    public async ValueTask DisposeAsync()
    {
        serviceConnection?.Dispose();
        daemon.Kill();
        // The daemon must be gone before its folder, which holds the socket, is deleted.
        await daemon.WaitForExitAsync();
        daemon.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    public sealed class RecordingNotifications : IFreedesktopNotifications
    {
        private readonly object gate = new();
        private readonly List<(string app, string summary, string body)> shown = [];

        public ObjectPath ObjectPath => new(DesktopNotifications.ObjectPath);

        public IReadOnlyList<(string app, string summary, string body)> Shown
        {
            get
            {
                // A copy is returned, so callers can go through it while further calls arrive.
                lock (gate)
                    return shown.ToArray();
            }
        }

        public Task<uint> NotifyAsync(string appName, uint replacesId, string appIcon, string summary, string body, string[] actions, IDictionary<string, object> hints, int expireTimeout)
        {
            lock (gate)
            {
                shown.Add((appName, summary, body));
                return Task.FromResult((uint)shown.Count);
            }
        }
    }
}
