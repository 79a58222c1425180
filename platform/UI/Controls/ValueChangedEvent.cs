namespace Railwright.Platform.UI;

/// <summary>An event that passes the control's new value.</summary>
public sealed class ValueChangedEvent<T> : ListenerSet<Action<T>>
{
    public void Invoke(T value) => Call(value, static (listener, v) => listener(v));

    /// <summary>Stores a control's new value, and tells the listeners when it differs and the change is to be told.</summary>
    internal void Set(ref T stored, T value, bool notify)
    {
        var changed = !EqualityComparer<T>.Default.Equals(stored, value);
        stored = value;
        if (changed && notify)
            Invoke(value);
    }
}
