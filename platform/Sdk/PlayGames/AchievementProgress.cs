namespace Railwright.Platform.Sdk;

/// <summary>The signed-in player's progress on one achievement.</summary>
public sealed record AchievementProgress(string id, int steps, int totalSteps, bool unlocked);
