namespace Railwright.App.Tests;

/// <summary>What a player sees on the console of a headless Level 1 autoplay: the app's own lines, and the game's debug lines only when asked; the log file holds them either way.</summary>
public sealed class ConsoleTests : IDisposable
{
    private const int MostLines = 5;

    private readonly string data = Directory.CreateTempSubdirectory("railwright-console-").FullName;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Debug_lines_go_to_the_log_file_and_to_the_console_only_with_verbose(bool verbose)
    {
        string[] args = ["--headless", "--scene", "Level1", "--autoplay", .. verbose ? ["--verbose"] : Array.Empty<string>()];

        var run = RunOutcome.Run(data, args);

        Assert.True(run.ExitCode == 0, RunOutcome.Describe(run));
        var console = RunOutcome.Lines(run.Output);
        Assert.Matches(@"^result: completed level=1 ", console[^1]);
        Assert.Empty(RunOutcome.Complaints(run));
        Assert.Equal(verbose, console.Contains("Breking On"));
        if (!verbose)
        {
            Assert.True(console.Length <= MostLines, string.Join('\n', console));
            Assert.Matches(@"^ran \d+ frames of LevelComplete in \d+ ms$", console[^2]);
        }
        var log = File.ReadAllText(Path.Combine(data, GameSession.LogFileName));
        Assert.Contains("Info    Breking On", log, StringComparison.Ordinal);
        Assert.Contains("Info    levelclickedz0", log, StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(data, recursive: true);
}
