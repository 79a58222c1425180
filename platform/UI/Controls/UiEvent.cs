namespace Railwright.Platform.UI;

/// <summary>An event without an argument, such as a button's click.</summary>
public sealed class UiEvent : ListenerSet<Action>
{
    public void Invoke() => Call(0, static (listener, _) => listener());
}
