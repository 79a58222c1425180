/*
 * Ordered by severity, since sinks compare levels and LogLineFormat indexes by them.
 */
namespace Railwright.Platform.Core;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
