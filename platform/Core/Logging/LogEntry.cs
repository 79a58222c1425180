namespace Railwright.Platform;

public readonly record struct LogEntry(LogLevel Level, string Message);
