/*
 * Checks the pay for time away and the promotion that doubles it, as plain calculations on fixed
 * times. Nothing reads the real clock: each case is an offset from Left, and the rate is 10 per
 * second.
 */
using Orvanta.Game.World;

namespace Orvanta.Game.Tests.World;

public sealed class OfflineProfitTests
{
    private static readonly DateTime Left = new(2026, 12, 1, 12, 0, 0);
    private const double Rate = 10d;

    /// <summary>
    /// Base pay stops at one day, but the promotion's extra does not. Ten minutes away with a
    /// promotion for the first 300 seconds gives 600 * 10 + 300 * 10 = 9,000. Two days away under a
    /// promotion gives 86,400 * 10 + 172,800 * 10.
    /// </summary>
    public static TheoryData<string, double, double, double?> Cases() => new()
    {
        // case, seconds away, promotion end (seconds after leaving; negative: before), profit (null: nothing shown)
        { "3 s away", 3, -1, null },
        { "5 s away", 5, -1, 50 },
        { "an hour away", 3600, -1, 36_000 },
        { "2 days away pays one day", 172_800, -1, 864_000 },
        { "a promotion covering a short absence doubles it", 600, 3600, 12_000 },
        { "a promotion ending halfway pays its half twice", 600, 300, 9_000 },
        { "a promotion over two days adds its whole span", 172_800, 172_800, 864_000 + 1_728_000 },
        { "clock set back an hour", -3600, 7200, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Offline_profit(string @case, double away, double promotionEnd, double? profit)
    {
        bool paid = OfflineProfit.TryCompute(Left.AddSeconds(away), Left, Left.AddSeconds(promotionEnd), Rate, out TimeSpan shown, out double amount);
        Assert.True(profit.HasValue == paid, @case);
        if (paid)
        {
            Assert.Equal(profit!.Value, amount, 6);
            // The time shown is the full absence, even when only one day of it is paid.
            Assert.Equal(TimeSpan.FromSeconds(away), shown);
        }
    }

    public static TheoryData<int, double> PromotionCalls() => new()
    {
        { 1, 4 }, { 3, 12 }, { 5, 20 }, { 6, 20 },
    };

    [Theory]
    [MemberData(nameof(PromotionCalls))]
    public void Promotions_add_four_hours_each_up_to_twenty_ahead(int calls, double hours)
    {
        // The default date lies far in the past, so the first call counts from Left and gives 4
        // hours. The fifth reaches 20 and the sixth changes nothing.
        DateTime end = default;
        for (int i = 0; i < calls; i++)
            end = Promotion.Extend(Left, end);
        Assert.Equal(Left.AddHours(hours), end);
    }

    // Hours the stored end lies ahead of the clock (far ahead: saved before the clock was turned back), the end
    // after one more video, and the countdown shown before it.
    [Theory]
    [InlineData(-5d, 4d, 0d)]
    [InlineData(10d, 14d, 10d)]
    [InlineData(18d, 20d, 18d)]
    [InlineData(20d, 20d, 20d)]
    [InlineData(87_660d, 87_660d, 20d)]
    public void A_promotion_never_shows_past_its_cap_and_a_video_never_shortens_it(double endAhead, double extendedAhead, double shownHours)
    {
        DateTime end = Left.AddHours(endAhead);

        Assert.Equal(TimeSpan.FromHours(shownHours), Promotion.Left(Left, end));
        // An end 18 hours ahead would become 22 and is cut to 20, while one already beyond the cap
        // is kept as it is.
        Assert.Equal(Left.AddHours(extendedAhead), Promotion.Extend(Left, end));
    }
}
