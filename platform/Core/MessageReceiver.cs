namespace Railwright.Platform;

/// <summary>How one behaviour type receives one parameterless message: an open call for any instance, and a way to bind it to one instance.</summary>
internal sealed class MessageReceiver(Action<Behaviour> invoke, Func<Behaviour, Action> bind)
{
    public Action<Behaviour> Invoke { get; } = invoke;

    /// <summary>A delegate bound to one instance: one call instead of two on the hot path.</summary>
    public Func<Behaviour, Action> Bind { get; } = bind;
}
