namespace Railwright.Platform.Sdk;

/// <summary>Where a saved game is read from; the stand-in always asks the service, which is its network and its cache.</summary>
public enum DataSource
{
    ReadCacheOrNetwork = 1,
    ReadNetworkOnly = 2,
}
