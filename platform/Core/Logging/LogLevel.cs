/*
 * Severity of a log line, rising from Info to Error.
 */
namespace Railwright.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
