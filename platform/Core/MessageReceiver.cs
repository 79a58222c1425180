namespace Railwright.Platform.Core;

/// <summary>How one behaviour type receives one parameterless message: an open call for any instance.</summary>
internal sealed class MessageReceiver(Action<Behaviour> invoke)
{
    public Action<Behaviour> Invoke { get; } = invoke;
}
