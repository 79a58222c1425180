namespace Railwright.SocialService;

/// <summary>One row of a leaderboard.</summary>
public sealed record RankedScore(long rank, string id, string name, long score);
