namespace Railwright.Platform.Core;

/// <summary>Writes warnings and errors to standard error and, from a lower minimum, information to standard output.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly LogLevel minimum;

    public ConsoleLogSink(LogLevel minimum = LogLevel.Warning) => this.minimum = minimum;

    public void Write(LogLevel level, string message)
    {
        if (level < minimum)
            return;
        var writer = level == LogLevel.Info ? Console.Out : Console.Error;
        writer.WriteLine(level == LogLevel.Info ? message : $"{level}: {message}");
    }
}
