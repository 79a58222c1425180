namespace Railwright.Game.Social;

/// <summary>The player's pending app requests, as "/me/apprequests/" lists them.</summary>
public sealed class AppRequests
{
    public List<AppRequest> data = [];
}
