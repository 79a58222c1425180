using System.Diagnostics;

namespace Railwright.Platform.Tests.Core;

/// <summary>
/// What the log file holds after the process ends without closing it: killed outright, returning from
/// Main, or dying of an exception. tests/LogProbe, built next to the tests, does the logging.
/// </summary>
public sealed class FileLogKillTests : LogFileTest
{
    private const int SigkillExitCode = 128 + 9;

    private static readonly string[] Logged = ["SelTrain Sparrow", "Breking On", "Breking On (repeated 199 times)"];

    [Fact]
    public async Task A_kill_a_second_after_the_last_line_loses_nothing()
    {
        using var probe = StartProbe("kill");
        try
        {
            var said = await probe.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30));
            if (said != "logged")
                Assert.Fail($"probe said '{said}': {await probe.StandardError.ReadToEndAsync()}");
            // The timer's tick may come just before the last line: two ticks make sure one came after.
            await Task.Delay(2 * FileLogSink.FlushInterval + TimeSpan.FromMilliseconds(200));
        }
        finally
        {
            probe.Kill();
            await probe.WaitForExitAsync();
        }
        if (!OperatingSystem.IsWindows())
            Assert.Equal(SigkillExitCode, probe.ExitCode);

        Assert.Equal(Logged, File.ReadAllLines(LogPath).Select(MemoryLogFile.Text));
    }

    [Theory]
    [InlineData("exit", null)]
    [InlineData("crash", "Unhandled exception: System.InvalidOperationException: the probe crashed")]
    public async Task A_process_that_ends_without_closing_the_log_still_writes_it_out(string ending, string? crashLine)
    {
        using var probe = StartProbe(ending);
        await probe.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));

        var texts = File.ReadAllLines(LogPath).Where(line => line.Length > 33 && line[4] == '-').Select(MemoryLogFile.Text);
        Assert.Equal(crashLine is null ? Logged : [.. Logged, crashLine], texts);
    }

    private Process StartProbe(string ending) => ProbeProcess.Start("LogProbe", unprivileged: false, LogPath, ending);
}
