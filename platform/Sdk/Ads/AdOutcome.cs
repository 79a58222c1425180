namespace Railwright.Platform.Sdk.Ads;

/// <summary>How a stand-in's load ends before its creative is fetched: with an ad, or one of the ways a network fails.</summary>
public enum AdOutcome
{
    Fill,
    NoFill,
    NetworkError,
    Timeout,
}
