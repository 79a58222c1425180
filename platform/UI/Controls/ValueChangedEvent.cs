namespace Railwright.Platform;

/// <summary>An event that passes the control's new value.</summary>
public sealed class ValueChangedEvent<T> : ListenerSet<Action<T>>
{
    public void Invoke(T value) => Call(value, static (listener, v) => listener(v));
}
