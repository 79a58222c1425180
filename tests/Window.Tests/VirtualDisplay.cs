using System.Diagnostics;
using System.Globalization;

namespace Railwright.Window.Tests;

/// <summary>
/// A virtual X display of its own for one run of the game. Xvfb picks a free display number itself
/// (-displayfd), so test projects that run at the same time never share or fight over one, as
/// xvfb-run's look-for-a-free-number does.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    private VirtualDisplay(Process server, string name) => (this.server, Name) = (server, name);

    public static bool Available { get; } = OperatingSystem.IsLinux() &&
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(':').Any(dir => File.Exists(Path.Combine(dir, "Xvfb")));

    /// <summary>The value for DISPLAY, such as ":3".</summary>
    public string Name { get; }

    /// <summary>Starts a display of <paramref name="screen"/> ("WxHxDepth") and waits until it takes clients.</summary>
    public static VirtualDisplay Start(string screen)
    {
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in (string[])["-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp"])
            start.ArgumentList.Add(arg);
        var server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(TimeSpan.FromSeconds(20)) || !int.TryParse(number.Result, NumberStyles.None, CultureInfo.InvariantCulture, out var display))
        {
            server.Kill();
            server.Dispose();
            throw new InvalidOperationException("Xvfb did not report a display number within 20 s.");
        }
        return new VirtualDisplay(server, ":" + display.ToString(CultureInfo.InvariantCulture));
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
