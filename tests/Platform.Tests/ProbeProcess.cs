using System.Diagnostics;

namespace Railwright.Platform.Tests;

/// <summary>Starts a child-process probe (tests/StorageProbe, tests/LogProbe), built next to the tests by the project reference, with the same host.</summary>
internal static class ProbeProcess
{
    // The user "nobody": file modes bind it as they would bind a player, where they do not bind root.
    private const string UnprivilegedId = "65534";

    /// <summary>
    /// Starts the probe <paramref name="probe"/> (its assembly's name) with <paramref name="arguments"/>. With <paramref name="unprivileged"/> and
    /// the tests running as root, the probe runs as an ordinary user, so that read-only files and
    /// folders stop its writes as they would stop the game's.
    /// </summary>
    public static Process Start(string probe, bool unprivileged, params string[] arguments)
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var command = new List<string> { host, Path.Combine(AppContext.BaseDirectory, probe + ".dll") };
        command.AddRange(arguments);
        if (unprivileged && Environment.IsPrivilegedProcess)
            command.InsertRange(0, ["setpriv", $"--reuid={UnprivilegedId}", $"--regid={UnprivilegedId}", "--clear-groups"]);
        var start = new ProcessStartInfo(command[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in command.Skip(1))
            start.ArgumentList.Add(argument);
        return Process.Start(start)!;
    }
}
