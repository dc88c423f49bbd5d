/*
 * Checks the island's income against its stored record instead of the shop objects standing on it.
 * Each test prepares the account through beforeTrip, before the island starts, so the won shops
 * are there from the beginning. One test compares the offline profit before and after a shop
 * leaves its box, the other recomputes the collection rate from the collector's data.
 */
using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Game.Economy;
using Orvanta.Game.Tests.World;
using Orvanta.Game.World;

namespace Orvanta.Game.Tests.Pacing;

/// <summary>The island's income rule counts every shop of the record, also those still in their opening gift box.</summary>
[Collection(SerialCollection.Name)]
public sealed class IslandIncomeRuleTests
{
    [Fact]
    public void The_time_away_pays_a_shop_the_cube_raised_while_it_is_still_in_its_gift_box()
    {
        var clock = new ManualClock(GameFixture.Start);
        using var island = new IslandFixture(clock: clock, beforeTrip: _ => GameEntry.account!.AddUnlockShop(1, 60));
        ShopGame game = island.Island;
        var screen = new RecordingMainUI();
        game.uiMain = screen;
        game.islandData.LastLeaveTime = clock.Now.AddHours(-1);

        // Proves that the shop is still boxed. Without this check both profits could be measured
        // with the shop already open.
        Assert.Null(game.GetShopByIndex(0));
        game.ShowOfflineProfit();
        Assert.True(island.StepUntil(() => game.GetShopByIndex(0) != null, 5f), "the shop did not come out of its box");
        game.ShowOfflineProfit();

        Assert.Equal(2, screen.OfflineProfits.Count);
        Assert.True(screen.OfflineProfits[1].Profit > 0);
        // The second profit was first shown to be above zero, so two empty payments cannot pass as
        // equal.
        Assert.Equal(screen.OfflineProfits[1].Profit, screen.OfflineProfits[0].Profit, 6);
    }

    public static TheoryData<string, bool> Builds() => new()
    {
        // case, the island is restarted before the rate is read
        { "the first visit opens the won shops", false },
        { "a restart reopens the won shops with a level-one collector", true },
    };

    [Theory]
    [MemberData(nameof(Builds))]
    public void The_collection_rate_counts_every_shop_the_cube_game_opened(string @case, bool restart)
    {
        using var island = new IslandFixture(beforeTrip: record =>
        {
            // Won shops are numbered from 1, while GetShopByIndex counts from 0, hence the
            // inclusive upper bound.
            for (int shop = 1; shop <= ShopGame.ShopPositionCount; shop++)
                GameEntry.account!.AddUnlockShop(shop, 1);
            record.MoneySpent.Value = 2_000_000_000;
        });
        ShopGame game = island.Island;
        if (restart)
        {
            game.Upgrade();
            // Waits for Reload first, since a wait for Play alone could be met by the state from
            // before the restart.
            Assert.True(island.StepUntil(() => game.State == GameState.Reload, 1f));
            Assert.True(island.StepUntil(() => game.State == GameState.Play, 10f));
        }
        Assert.True(island.StepUntil(() => game.shops.Count == ShopGame.ShopPositionCount, 10f), @case);

        MortgageManagerData collector = game.islandData.manager;
        int n = ShopGame.ShopPositionCount;
        // One full load divided by the time of a round over n shops, moving counted twice per
        // shop. With made-up values of capacity 100, move time 1, collect time 2 and n = 5 that is
        // 100 / (10 + 10) = 5 per second.
        double expected = collector.Capacity.Value / (collector.MoveTime * n * 2f + collector.CollectTime * n);
        Assert.Equal(expected, game.MortgageCollectSpeed.Value, 6);
        // Profit follows the slower of producing and collecting.
        Assert.Equal(Math.Min(expected, game.ProductSpeed.Value), game.ProfitSpeed.Value, 6);
    }
}
