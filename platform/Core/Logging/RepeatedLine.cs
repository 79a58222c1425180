namespace Railwright.Platform.Core;

/// <summary>The last line written to a log file, and how often it has come again since.</summary>
internal struct RepeatedLine(LogLevel level, string text)
{
    public readonly LogLevel level = level;
    public readonly string? text = text;
    public int repeats;
    public DateTimeOffset lastTime;

    public readonly bool Repeats(LogLevel other, string message) =>
        text is not null && other == level && string.Equals(text, message, StringComparison.Ordinal);

    public void Count(DateTimeOffset time)
    {
        repeats++;
        lastTime = time;
    }
}
