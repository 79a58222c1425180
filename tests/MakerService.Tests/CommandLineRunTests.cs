/*
 * Runs the built service as a separate process and judges it by its output, its exit code and one
 * request over HTTP. Launch starts the process and records it, each test then reads its streams or
 * waits for its end, and Dispose stops whatever still runs and removes the data folder. The
 * service's first output line doubles as the sign that it is ready, so tests that need it running
 * read that line first.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Railwright.MakerService.Tests;

/// <summary>The built service as a player starts it: its one line, its refusals and its exit codes.</summary>
public sealed class CommandLineRunTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets a folder name of its own.
    /// </summary>
    private readonly string data = Path.Combine(Path.GetTempPath(), "maker-cli-" + Guid.NewGuid().ToString("N"));
    private readonly List<Process> launched = [];

    [Fact]
    public async Task It_prints_its_address_in_one_line_and_serves_there()
    {
        // Port 0 lets the system pick a free port, which is why the address has to be taken from
        // the printed line.
        var service = Launch("--port", "0", "--data-dir", data);

        var line = await service.StandardOutput.ReadLineAsync();

        Assert.Matches("^maker-service listening on http://127\\.0\\.0\\.1:[0-9]+$", line);
        using var http = new HttpClient();
        // The last word of the line is the address, and the path is appended to it directly.
        Assert.Matches("^[0-9]+-[0-9]+-[0-9]+#[0-9]+:[0-9]+:[0-9]+$", await http.GetStringAsync(line!.Split(' ')[^1] + MakerPaths.Time));
    }

    /// <summary>SIGTERM only: a test run started in the background passes SIGINT on ignored, as a shell's background jobs have it.</summary>
    [Fact]
    public async Task A_stop_signal_ends_it_with_exit_code_0()
    {
        var service = Launch("--port", "0", "--data-dir", data);
        // Reading the line first keeps the signal from arriving before the service is up.
        Assert.StartsWith("maker-service listening on ", await service.StandardOutput.ReadLineAsync(), StringComparison.Ordinal);

        using (var kill = Process.Start("kill", ["-TERM", service.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            await kill.WaitForExitAsync();
        // After 30 seconds this throws a TimeoutException; the process itself lives on until
        // Dispose kills it.
        await service.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal(0, service.ExitCode);
    }

    [Fact]
    public async Task A_busy_port_is_told_in_one_line_with_exit_code_1()
    {
        // The listener stays open to the end of the test, so the port remains taken while the
        // service tries it.
        using var holder = new TcpListener(IPAddress.Loopback, 0);
        holder.Start();
        var port = ((IPEndPoint)holder.LocalEndpoint).Port;

        var service = Launch("--port", port.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", data);
        // The output read is started but not awaited before the error read, so both pipes are
        // drained together and a full one can't block the service.
        var (output, errors) = (service.StandardOutput.ReadToEndAsync(), await service.StandardError.ReadToEndAsync());
        await service.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal(1, service.ExitCode);
        Assert.Equal("", await output);
        Assert.StartsWith($"maker-service cannot start on port {port}", errors, StringComparison.Ordinal);
        Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public async Task A_wrong_option_is_refused_with_the_usage_and_exit_code_2()
    {
        var service = Launch("--urls", "http://0.0.0.0:18080");
        var errors = await service.StandardError.ReadToEndAsync();
        await service.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal(2, service.ExitCode);
        Assert.Contains("usage: maker-service", errors, StringComparison.Ordinal);
    }

    public void Dispose()
    {
        foreach (var process in launched)
        {
            if (!process.HasExited)
                process.Kill();
            // The process must be gone before the folder it may be writing to is deleted.
            process.WaitForExit();
            process.Dispose();
        }
        if (Directory.Exists(data))
            Directory.Delete(data, recursive: true);
    }

    private Process Launch(params string[] args)
    {
        // The dotnet command line sets DOTNET_HOST_PATH to its own executable; without it, dotnet
        // is looked up on the PATH.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Railwright.MakerService.dll"));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        var process = Process.Start(start)!;
        // Recorded at once, so Dispose also ends the process when the test fails.
        launched.Add(process);
        return process;
    }
}
