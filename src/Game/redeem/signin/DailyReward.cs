namespace Orvanta.Game.Redeem;

/// <summary>One day's sign-in reward.</summary>
public readonly record struct DailyReward(RewardItemType itemType, float num);
