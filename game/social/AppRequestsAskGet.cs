namespace Railwright.Game.Social;

/// <summary>One sender's requests, sorted by their data.</summary>
public sealed class AppRequestsAskGet
{
    public List<AppRequest> asks = [];
    public List<AppRequest> gives = [];
    public List<AppRequest> empty = [];
}
