namespace Railwright.Platform.Core;

/// <summary>Receives every line of the debug log. May be called from any thread.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
