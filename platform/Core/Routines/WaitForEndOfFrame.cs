namespace Railwright.Platform.Core;

/// <summary>Resumes after the frame has been drawn, before objects are destroyed and scenes change.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
}
