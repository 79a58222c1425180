namespace Railwright.Platform.Tests.Sdk.Ads;

/// <summary>Stands for the hub object that AppLovin's messages go to.</summary>
public sealed class AppLovinListener : Behaviour
{
    public AdEvents events = new();

    private void onAppLovinEventReceived(string ev) => events.Add(ev);
}
