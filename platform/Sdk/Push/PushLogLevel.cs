namespace Railwright.Platform.Sdk.Push;

/// <summary>How much the push SDK says, in its log and in alerts on the screen.</summary>
public enum PushLogLevel
{
    None = 0,
    Fatal = 1,
    Error = 2,
    Warn = 3,
    Info = 4,
    Debug = 5,
    Verbose = 6,
}
