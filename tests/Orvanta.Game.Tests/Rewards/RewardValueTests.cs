/*
 * Pins the reward ranges and the draws made from them. The first two theories call RewardValues
 * directly with amounts on and around each limit. The other two start a game, set the balance or
 * the island's money, draw 400 rewards and check both the bounds and the spread.
 */
using com.tavrin.Orvanta;
using Orvanta.Game.Economy;
using Orvanta.Game.Platform;
using Orvanta.Game.Redeem;

namespace Orvanta.Game.Tests.Rewards;

[Collection(SerialCollection.Name)]
public sealed class RewardValueTests
{
    /// <summary>
    /// Each limit belongs to the lower band: 5 still gives 3 to 30, and 5.01 already gives 5 to 15.
    /// Above 200 the range rises again, from 2 to 4 up to 3 to 6.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f, 30f)]
    [InlineData(5f, 3f, 30f)]
    [InlineData(5.01f, 5f, 15f)]
    [InlineData(50f, 5f, 15f)]
    [InlineData(50.5f, 3f, 7f)]
    [InlineData(100f, 3f, 7f)]
    [InlineData(100.01f, 3f, 5f)]
    [InlineData(150f, 3f, 5f)]
    [InlineData(150.5f, 2f, 4f)]
    [InlineData(200f, 2f, 4f)]
    [InlineData(200.01f, 3f, 6f)]
    [InlineData(5000f, 3f, 6f)]
    public void The_cash_out_reward_range_narrows_with_the_balance(float balance, float min, float max) =>
        Assert.Equal((min, max), RewardValues.PPRewardRange(balance));

    /// <summary>
    /// Here a limit belongs to the upper band, unlike the cash-out ranges: 10,000,000 already gives
    /// the second range. 1e30 is far beyond any integer type, so the comparison has to be made on
    /// the double.
    /// </summary>
    [Theory]
    [InlineData(0d, 500_000, 999_999)]
    [InlineData(9_999_999.9d, 500_000, 999_999)]
    [InlineData(10_000_000d, 100_000, 299_999)]
    [InlineData(19_999_999d, 100_000, 299_999)]
    [InlineData(20_000_000d, 100_000, 199_999)]
    [InlineData(25_000_000d, 10_000, 49_999)]
    [InlineData(1e30d, 10_000, 49_999)]
    public void The_money_reward_range_shrinks_as_the_island_gets_rich(double money, int min, int maxExclusive) =>
        Assert.Equal((min, maxExclusive), RewardValues.EventRewardMoneyRange(money));

    [Theory]
    [InlineData(5f, 3f, 30f)]
    [InlineData(120f, 3f, 5f)]
    [InlineData(200f, 2f, 4f)]
    public void Cash_out_rewards_are_drawn_across_the_range_of_the_account_balance(float balance, float min, float max)
    {
        using var game = new GameFixture();
        game.StartToMain();
        GameEntry.account!.ppBalance = balance;

        // The index modulo 4 cycles through the event type values 0 to 3, so each is drawn 100
        // times and must keep to the same range.
        var draws = Enumerable.Range(0, 400).Select(i => GameEntry.AppsFlyer.getPPRewardValue((RewardEventType)(i % 4))).ToList();

        Assert.All(draws, value => Assert.InRange(value, min, max));
        // For 3 to 30 the draws must span more than 21.6, which a constant or a narrow draw would
        // fail. With 400 even draws a miss by chance is negligible.
        Assert.True(draws.Max() - draws.Min() > (max - min) * 0.8f);
    }

    [Theory]
    [InlineData(800d, 500_000, 999_999)]
    [InlineData(10_000_000d, 100_000, 299_999)]
    [InlineData(30_000_000d, 10_000, 49_999)]
    public void Money_rewards_are_whole_amounts_below_the_upper_bound_of_the_island_money_s_range(double money, int min, int maxExclusive)
    {
        using var game = new GameFixture();
        game.StartToMain();
        RestaurantGameEntry.playerData!.Money.Value = money;

        var draws = Enumerable.Range(0, 400).Select(_ => GameEntry.AppsFlyer.getEventRewardMoney(RewardEventType.CountDownGift)).ToList();

        Assert.All(draws, value =>
        {
            Assert.Equal(Math.Floor(value), value);
            // InRange includes both ends, so the exclusive bound is lowered by one: the largest
            // amount allowed in the first row is 999,998.
            Assert.InRange(value, min, maxExclusive - 1);
        });
        Assert.True(draws.Max() - draws.Min() > (maxExclusive - min) * 0.8);
    }
}
