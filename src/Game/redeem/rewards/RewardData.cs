namespace Orvanta.Game.Redeem;

/// <summary>A reward's kind and amount; an amount of 0 is computed when the reward is shown.</summary>
public record struct RewardData(RewardItemType itemType, float num);
