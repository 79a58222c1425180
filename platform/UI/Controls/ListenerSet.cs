using Railwright.Platform.Core;

namespace Railwright.Platform.UI;

/// <summary>
/// The listeners of a control's event, bound in code. A call goes to the listeners there were when it
/// began, so a listener may add or remove listeners; one that throws is logged and the rest still run.
/// </summary>
public abstract class ListenerSet<TListener> where TListener : Delegate
{
    private TListener[] listeners = [];

    private protected ListenerSet()
    {
    }

    public void AddListener(TListener listener) => listeners = [.. listeners, listener];

    /// <summary>Removes the last-added listener equal to this one (the same method on the same target).</summary>
    public void RemoveListener(TListener listener)
    {
        var at = Array.LastIndexOf(listeners, listener);
        if (at >= 0)
            listeners = [.. listeners.AsSpan(0, at), .. listeners.AsSpan(at + 1)];
    }

    public void RemoveAllListeners() => listeners = [];

    /// <summary>A set with the same listeners, for a copied control.</summary>
    internal TSet CopyAs<TSet>() where TSet : ListenerSet<TListener>, new() => new() { listeners = listeners };

    private protected void Call<TArgument>(TArgument argument, Action<TListener, TArgument> call)
    {
        foreach (var listener in listeners)
        {
            try
            {
                call(listener, argument);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }
}
