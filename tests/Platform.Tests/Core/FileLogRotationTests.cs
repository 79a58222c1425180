namespace Railwright.Platform.Tests.Core;

/// <summary>A log that grows past its cap is moved aside, and only the newest few old files are kept.</summary>
public sealed class FileLogRotationTests : LogFileTest
{
    private const long CapBytes = 300;

    // Three bytes a character: a cap counted in characters would let the file run far past it.
    private static readonly string Station = string.Concat(Enumerable.Repeat("東京駅", 8));

    /// <summary>
    /// Sixty lines of mixed widths, some in more than one byte a character, every fourth logged twice
    /// so that its count line goes into the file too.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Past_the_cap_the_file_moves_aside_and_the_oldest_lines_go_first(int keptFiles)
    {
        var written = new List<string>();
        using (var sink = new FileLogSink(LogPath, CapBytes, keptFiles))
        {
            for (var i = 0; i < 60; i++)
            {
                var text = i % 3 == 0 ? $"{Station} {i}" : $"Reposition {i:D3}";
                sink.Write(LogLevel.Info, text);
                written.Add(text);
                if (i % 4 != 0)
                    continue;
                sink.Write(LogLevel.Info, text);
                written.Add($"{text} (repeated 1 time)");
            }
        }

        var files = Enumerable.Range(1, keptFiles).Reverse().Select(n => $"{LogPath}.{n}").Append(LogPath).ToArray();
        Assert.False(File.Exists($"{LogPath}.{keptFiles + 1}"));
        Assert.All(files, file => Assert.InRange(new FileInfo(file).Length, 1, CapBytes));
        // A file moved aside is as full as the cap lets it be: the next file's first line would not fit.
        for (var i = 0; i + 1 < files.Length; i++)
            Assert.True(new FileInfo(files[i]).Length + Bytes(File.ReadLines(files[i + 1]).First()) > CapBytes, $"{files[i]} was moved aside early");
        var kept = files.SelectMany(File.ReadAllLines).Select(MemoryLogFile.Text).ToArray();
        Assert.Equal(written[^kept.Length..], kept);
        Assert.True(kept.Length < written.Count, "the cap never moved the file aside");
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

    private static int Bytes(string line) => System.Text.Encoding.UTF8.GetByteCount(line) + Environment.NewLine.Length;
}
