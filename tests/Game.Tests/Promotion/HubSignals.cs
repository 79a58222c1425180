namespace Railwright.Game.Tests.Promotion;

/// <summary>Counts the messages the promotion sends to the hub object.</summary>
public sealed class HubSignals : Behaviour
{
    public int adLoaded;

    public void OnKestrelAdLoaded() => adLoaded++;
}
