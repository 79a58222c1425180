namespace Railwright.Platform.Sdk;

/// <summary>How an open settles two copies saved apart; the service keeps one copy, the most recently committed.</summary>
public enum ConflictResolutionStrategy
{
    UseLongestPlaytime = 1,
    UseOriginal = 2,
    UseUnmerged = 3,
    UseMostRecentlySaved = 4,
}
