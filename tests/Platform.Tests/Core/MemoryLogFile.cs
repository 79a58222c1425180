using System.Text;

namespace Railwright.Platform.Tests.Core;

/// <summary>A log file in memory with a clock the test moves: what a file sink wrote, line by line.</summary>
internal sealed class MemoryLogFile
{
    // MemoryStream keeps its bytes after the sink closes it.
    private readonly MemoryStream file = new();

    public ManualClock Clock { get; } = new();

    public FileLogSink Sink() => new("game.log", _ => file, clock: Clock);

    public string[] Lines() =>
        Encoding.UTF8.GetString(file.ToArray()).Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The lines without their time and level.</summary>
    public IEnumerable<string> Texts() => Lines().Select(Text);

    /// <summary>A line's text after the time and the padded level.</summary>
    public static string Text(string line) => line[33..];
}
