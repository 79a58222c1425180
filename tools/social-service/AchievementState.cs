namespace Railwright.SocialService;

/// <summary>One account's progress on one achievement.</summary>
public sealed record AchievementState(string id, int steps, int totalSteps, bool unlocked);
