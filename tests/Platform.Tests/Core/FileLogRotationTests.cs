namespace Railwright.Platform.Tests.Core;

/// <summary>A log that grows past its cap is moved aside, and only the newest few old files are kept.</summary>
public sealed class FileLogRotationTests : LogFileTest
{
    private const long CapBytes = 300;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Past_the_cap_the_file_moves_aside_and_the_oldest_lines_go_first(int keptFiles)
    {
        var lines = Enumerable.Range(0, 60).Select(i => $"Reposition {i:D3}").ToArray();
        using (var sink = new FileLogSink(LogPath, CapBytes, keptFiles))
        {
            foreach (var line in lines)
                sink.Write(LogLevel.Info, line);
        }

        var files = Enumerable.Range(1, keptFiles).Reverse().Select(n => $"{LogPath}.{n}").Append(LogPath).ToArray();
        Assert.All(files, file => Assert.InRange(new FileInfo(file).Length, 1, CapBytes));
        Assert.False(File.Exists($"{LogPath}.{keptFiles + 1}"));
        var kept = files.SelectMany(File.ReadAllLines).Select(MemoryLogFile.Text).ToArray();
        Assert.Equal(lines[^kept.Length..], kept);
        Assert.True(kept.Length < lines.Length, "the cap never moved the file aside");
    }

    [Fact]
    public void A_file_already_at_its_cap_from_an_earlier_run_is_moved_aside_by_the_first_line()
    {
        File.WriteAllText(LogPath, new string('x', (int)CapBytes) + Environment.NewLine);

        using (var sink = new FileLogSink(LogPath, CapBytes))
            sink.Write(LogLevel.Info, "SelTrain Sparrow");

        Assert.Equal("SelTrain Sparrow", MemoryLogFile.Text(Assert.Single(File.ReadAllLines(LogPath))));
        Assert.StartsWith("xxx", File.ReadAllText($"{LogPath}.1"), StringComparison.Ordinal);
    }
}
