namespace Railwright.Platform.Core;

/// <summary>A wait that the routine runner polls once a frame, such as a pending web request.</summary>
public abstract class CustomYieldInstruction : YieldInstruction
{
    public abstract bool keepWaiting { get; }
}
