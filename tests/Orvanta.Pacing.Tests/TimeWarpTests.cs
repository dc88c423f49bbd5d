using Orvanta.Game.World;
using Orvanta.Tools.Pacing;
using Xunit.Abstractions;

namespace Orvanta.Pacing.Tests;

/// <summary>The pacing tool steps the island in warp frames; they must earn what the game's own 1/60 s frames earn.</summary>
public sealed class TimeWarpTests(ITestOutputHelper output)
{
    private const float MeasuredSeconds = 600f;

    public static TheoryData<int, int> Islands() => new()
    {
        // shops open, level of every shop
        { 1, 1 },
        { 3, 25 },
        { 8, 60 },
    };

    [Theory]
    [MemberData(nameof(Islands))]
    public void Warp_frames_earn_what_real_frames_earn_within_five_percent(int shops, int level)
    {
        double real = Earned(shops, level, 1f / 60f);
        double warped = Earned(shops, level, PacingGame.IslandFrameSeconds);
        Assert.True(real > 0, "the island earned nothing");
        output.WriteLine($"{shops} shops at level {level}: real frames {real:F0}, warp frames {warped:F0}, ratio {warped / real:F3}");
        Assert.InRange(warped / real, 0.95, 1.05);
    }

    /// <summary>What the island deposits over ten minutes stepped in frames of this length.</summary>
    private static double Earned(int shops, int level, float frameSeconds)
    {
        using var game = new PacingGame(PacingRun.FirstDay.AddHours(8));
        ShopGame island = game.EnterIsland();
        // Levels first: a plot's coin price follows the island's income.
        while (true)
        {
            foreach (Shop shop in island.ShopList)
            {
                island.Money.Value += shop.GetUpgradePrice(level).Value;
                shop.Upgrade(level);
            }
            if (island.islandData.Shops.Count >= shops)
                break;
            island.Coin.Value += 100;
            island.Money.Value += island.GetShopField()!.Data.UnlockCost.Value;
            // The plot shows its coin button within a second of the island having the plot's money.
            game.StepIsland(ShopField.UpdateInterval + 0.1f);
            Assert.True(game.BuyPlotWithCoins(), "a plot could not be bought");
            game.StepIsland(5f);
        }
        game.StepIsland(30f, frameSeconds);
        double earned = 0;
        island.eventListener += (_, e) =>
        {
            if (e is Orvanta.Game.Economy.MoneyChangedEventArgs added)
                earned += added.money.Value;
        };
        game.StepIsland(MeasuredSeconds, frameSeconds);
        return earned;
    }
}
