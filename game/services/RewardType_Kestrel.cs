namespace Railwright.Game.Services;

/// <summary>What a rewarded video was shown for; only <see cref="Reward"/> is granted by the hub itself.</summary>
public enum RewardType_Kestrel
{
    Revive = 0,
    DoubleReward = 1,
    Hammer = 2,
    Reward = 3,
}
