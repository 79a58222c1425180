namespace Railwright.Platform.Sdk;

/// <summary>One row of a leaderboard as the games service ranks it.</summary>
public sealed record LeaderboardEntry(long rank, string name, long score);
