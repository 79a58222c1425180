namespace Railwright.SocialService;

/// <summary>The service's paths, relative to its base URL; the Graph-style ones are the paths the game asks for.</summary>
public static class SocialPaths
{
    public const string Probe = "/";
    public const string Accounts = "/accounts";
    public const string Sessions = "/sessions";
    public const string Me = "/me";
    public const string MyFriends = "/me/friends";
    public const string MyRequests = "/me/apprequests";
    public const string Pictures = "/pictures/";
    public const string Leaderboards = "/games/leaderboards/";
    public const string Achievements = "/games/achievements";
    public const string Saves = "/games/saves/";

    /// <summary>The application every request names, as the network's own records do.</summary>
    public const string ApplicationId = "railwright";
}
