using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Game.Economy;
using Orvanta.Game.Platform;

namespace Orvanta.Game.Redeem;

/// <summary>The reward values: cash-out dollars by the balance, restaurant money by the island's money; the event does not matter.</summary>
public sealed class RewardValues : IRewardValues
{
    /// <summary>Dollars drawn from a range that narrows as the balance grows, so the first rewards feel large.</summary>
    public float PPRewardValue(RewardEventType eventType)
    {
        var (min, max) = PPRewardRange(GameEntry.account?.ppBalance ?? 0f);
        return GameRandom.Range(min, max);
    }

    /// <summary>A whole amount of money drawn from a range that shrinks as the island gets rich.</summary>
    public double EventRewardMoney(RewardEventType eventType)
    {
        var (min, maxExclusive) = EventRewardMoneyRange(RestaurantGameEntry.playerData?.Money.Value ?? 0d);
        return GameRandom.Range(min, maxExclusive);
    }

    /// <summary>The inclusive dollar range for a balance.</summary>
    public static (float Min, float Max) PPRewardRange(float balance) => balance switch
    {
        <= 5f => (3f, 30f),
        <= 50f => (5f, 15f),
        <= 100f => (3f, 7f),
        <= 150f => (3f, 5f),
        <= 200f => (2f, 4f),
        _ => (3f, 6f),
    };

    /// <summary>The money range for the island's money; the upper bound is never drawn.</summary>
    public static (int Min, int MaxExclusive) EventRewardMoneyRange(double money) => money switch
    {
        < 10_000_000d => (500_000, 999_999),
        < 20_000_000d => (100_000, 299_999),
        < 25_000_000d => (100_000, 199_999),
        _ => (10_000, 49_999),
    };
}
