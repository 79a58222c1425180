using System.Diagnostics;
using System.Globalization;

namespace Railwright.Window.Tests;

/// <summary>
/// A virtual X display of its own for one run of the game. Xvfb picks a free display number itself
/// (-displayfd), so test projects that run at the same time never share or fight over one, as
/// xvfb-run's look-for-a-free-number does. Like xvfb-run's, the server resets when its last client
/// leaves (no -noreset).
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;
    private readonly List<string> audit;

    private VirtualDisplay(Process server, string name, List<string> audit) => (this.server, Name, this.audit) = (server, name, audit);

    public static bool Available { get; } = OperatingSystem.IsLinux() &&
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(':').Any(dir => File.Exists(Path.Combine(dir, "Xvfb")));

    /// <summary>The value for DISPLAY, such as ":3".</summary>
    public string Name { get; }

    /// <summary>With an audited display, the server's lines on its clients connecting and leaving so far, in order.</summary>
    public IReadOnlyList<string> AuditLines
    {
        get
        {
            lock (audit)
                return [.. audit];
        }
    }

    /// <summary>
    /// Starts a display of <paramref name="screen"/> ("WxHxDepth") and waits until it takes clients;
    /// with <paramref name="audited"/>, the server tells each client's connection and departure (<see cref="AuditLines"/>).
    /// </summary>
    public static VirtualDisplay Start(string screen, bool audited = false)
    {
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in (string[])["-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp", .. audited ? ["-audit", "2"] : Array.Empty<string>()])
            start.ArgumentList.Add(arg);
        var server = Process.Start(start)!;
        var audit = new List<string>();
        server.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { } text && text.StartsWith("AUDIT:", StringComparison.Ordinal))
            {
                lock (audit)
                    audit.Add(text);
            }
        };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(TimeSpan.FromSeconds(20)) || !int.TryParse(number.Result, NumberStyles.None, CultureInfo.InvariantCulture, out var display))
        {
            server.Kill();
            server.Dispose();
            throw new InvalidOperationException("Xvfb did not report a display number within 20 s.");
        }
        return new VirtualDisplay(server, ":" + display.ToString(CultureInfo.InvariantCulture), audit);
    }

    public void Dispose()
    {
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit();
        }
        server.Dispose();
    }
}
