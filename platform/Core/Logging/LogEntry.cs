/*
 * Pairs a line's level with its text; equality compares both.
 */
namespace Railwright.Platform.Core;

public readonly record struct LogEntry(LogLevel Level, string Message);
