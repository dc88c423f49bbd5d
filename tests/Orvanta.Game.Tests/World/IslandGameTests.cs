/*
 * Plays the restaurant island as a whole: opening shops with money, coins or wins from the cube
 * game, doubled profit, offline income and the prestige that starts the island over. Each test
 * builds an IslandFixture, which takes a headless game to the island, and then acts on its
 * ShopGame and reads back shops, money and events. What must be in the records before the island
 * loads goes through the beforeTrip callback. Where the main screen would answer or show
 * something, a RecordingMainUI takes its place in uiMain. Offline income depends on the clock and
 * not on frames, so those tests hold a ManualClock.
 */
using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Game.Economy;
using Orvanta.Game.Platform;
using Orvanta.Game.World;

namespace Orvanta.Game.Tests.World;

/// <summary>
/// The tests share one collection, so xunit runs them one after another; the game is reached
/// through static entries such as GameEntry, which two games at once would fight over.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class IslandGameTests
{
    [Fact]
    public void A_first_visit_shows_shop_zero_with_its_table_row_and_locked_fields_elsewhere()
    {
        using var island = new IslandFixture();
        ShopGame game = island.Island;
        Shop first = game.GetShopByIndex(0)!;
        Assert.NotNull(first.shopData.Config);
        Assert.True(first.CommodityPrice.Value > 0 && first.upgradePrice.Value > 0);
        for (int i = 1; i < ShopGame.ShopPositionCount; i++)
            Assert.IsType<ShopField>(game.IndexBuildings[i]);
        // GetShopField gives the next plot for sale, here position 1; position 2 cannot be
        // unlocked before it.
        Assert.Same(game.IndexBuildings[1], game.GetShopField());
        Assert.True(game.CanShopUnlock(1));
        Assert.False(game.CanShopUnlock(2));
        // The queue places of a plot without a shop are blocked, and those of an open shop are
        // free.
        Assert.All(game.map!.GetQueueNodes(3)!, node => Assert.True(node.block));
        Assert.All(game.map.GetQueueNodes(0)!, node => Assert.False(node.block));
    }

    /// <summary>
    /// One unit short is refused and the exact price is enough. With money to spare, position 2 is
    /// still refused because 1 comes first, 0 because its shop is open already, and 9 because it
    /// lies beyond the eight positions.
    /// </summary>
    public static TheoryData<int, double, bool> Unlocks() => new()
    {
        // position, island money over or under the next plot's price, bought
        { 1, -1, false },
        { 1, 0, true },
        { 2, 1e12, false },
        { 0, 1e12, false },
        { 9, 1e12, false },
    };

    [Theory]
    [MemberData(nameof(Unlocks))]
    public void Fields_are_bought_strictly_in_order_and_only_with_enough_money(int position, double moneyOverPrice, bool bought)
    {
        using var island = new IslandFixture();
        ShopGame game = island.Island;
        // This is the price of the next plot, position 1, whichever position the row asks for.
        double price = game.GetShopField()!.Data.UnlockCost.Value;
        double money = price + moneyOverPrice;
        game.Money.Value = money;
        var heard = new List<ShopGameEventArgs>();
        game.eventListener += (_, e) => heard.Add(e);

        Assert.Equal(bought, game.UnlockShop(position, CurrencyType.Money));
        // The shop opens some time after the purchase, so the event and the building are looked
        // for only after these seconds.
        island.StepSeconds(4f);

        Assert.Equal(bought, heard.OfType<UnlockCounterEventArgs>().Any());
        if (!bought)
        {
            Assert.Equal(money, game.Money.Value);
            return;
        }
        Shop shop = game.GetShopByIndex(position)!;
        // Shop rows count from 1 and positions from 0, so position 1 holds row 2.
        Assert.Equal(2, shop.shopData.ID);
        Assert.Equal(money - price, game.Money.Value);
        Assert.Equal(price, game.islandData.MoneySpent.Value);
        Assert.All(game.map!.GetQueueNodes(position)!, node => Assert.False(node.block));
    }

    [Fact]
    public void A_coin_unlock_asks_the_main_screen_and_charges_no_money()
    {
        using var island = new IslandFixture();
        ShopGame game = island.Island;
        // The first call is answered with no and must leave the plot as it is; the second,
        // answered with yes, opens the shop.
        var screen = new RecordingMainUI { ConfirmAnswer = false };
        game.uiMain = screen;
        var field = (ShopField)game.IndexBuildings[1]!;

        game.ConfirmCoinUnlockShop(field.Data);
        Assert.IsType<ShopField>(game.IndexBuildings[1]);
        screen.ConfirmAnswer = true;
        game.ConfirmCoinUnlockShop(field.Data);
        island.StepSeconds(4f);

        Assert.Equal(2, screen.Confirmations);
        Assert.NotNull(game.GetShopByIndex(1));
        // MoneySpent counts island money, so a shop paid for with coins leaves it at zero.
        Assert.Equal(0, game.islandData.MoneySpent.Value);
    }

    /// <summary>
    /// Row 2 belongs to position 1, the next to open. Row 3 belongs to position 2, which must wait
    /// for position 1, so there both stay fields.
    /// </summary>
    public static TheoryData<string, int, int, bool> CubeUnlocks() => new()
    {
        // case, shop row won in the cube game, level won, opens at position 1
        { "the next position opens in a gift box", 2, 1, true },
        { "a shop further ahead stays a field", 3, 1, false },
    };

    [Theory]
    [MemberData(nameof(CubeUnlocks))]
    public void Shops_won_in_the_cube_game(string @case, int shopId, int level, bool opens)
    {
        // The win has to be in the account before the trip, since the island compares it with its
        // own record when it loads.
        using var island = new IslandFixture(beforeTrip: _ => GameEntry.account!.AddUnlockShop(shopId, level));
        ShopGame game = island.Island;
        island.StepSeconds(4f);
        Assert.Equal(opens, game.GetShopByIndex(1) != null);
        Assert.True(opens || game.IndexBuildings[1] is ShopField, @case);
        Assert.IsType<ShopField>(game.IndexBuildings[2]);
    }

    [Fact]
    public void A_shop_level_raised_in_the_cube_game_replays_its_gift_box()
    {
        using var island = new IslandFixture(beforeTrip: record =>
        {
            GameEntry.account!.AddUnlockShop(1, 5);
            // The island's record still has level 1 here, so the raise to 5 is known to the
            // account alone until the island loads.
            Assert.Equal(1, record.GetShopData(0)!.level);
        });
        ShopGame game = island.Island;
        // While the gift box plays, position 0 has no shop; it comes back with the new level and
        // is no longer marked as new.
        Assert.Null(game.GetShopByIndex(0));
        Assert.True(island.StepUntil(() => game.GetShopByIndex(0) != null, 4f), "the shop did not come out of its box");
        Assert.Equal(5, game.GetShopByIndex(0)!.Level);
        Assert.False(game.GetShopByIndex(0)!.shopData.IsNew);
    }

    [Fact]
    public void Two_profit_doublings_give_ten_minutes_and_one_end()
    {
        using var island = new IslandFixture();
        ShopGame game = island.Island;
        var onOff = new List<bool>();
        game.eventListener += (_, e) =>
        {
            if (e is DoubleProfitEventArgs d)
                onOff.Add(d.onOff);
        };
        // The times add up to 600 seconds: still doubled at 599, over at 601. Each purchase raises
        // an event with true, but the end is told once.
        game.AddProfitDoubleTime(300);
        game.AddProfitDoubleTime(300);
        island.StepSeconds(599f);
        Assert.True(game.ProfitDouble);
        island.StepSeconds(2f);
        Assert.False(game.ProfitDouble);
        Assert.Equal([true, true, false], onOff);
    }

    [Fact]
    public void Offline_profit_is_shown_once_when_play_starts_and_not_again_after_a_prestige()
    {
        var clock = new ManualClock(GameFixture.Start);
        using var island = new IslandFixture(clock: clock);
        ShopGame game = island.Island;
        var screen = new RecordingMainUI();
        game.uiMain = screen;
        game.islandData.LastLeaveTime = clock.Now.AddHours(-1);
        game.ShowOfflineProfit();
        Assert.Single(screen.OfflineProfits);
        Assert.Equal(3600 * game.ProfitSpeed.Value, screen.OfflineProfits[0].Profit, 6);

        // A fresh hour away is set up so that the reload would have something to pay; the count
        // staying at one shows that a prestige pays none of it.
        game.islandData.LastLeaveTime = clock.Now.AddHours(-1);
        game.Upgrade();
        Assert.True(island.StepUntil(() => game.State == GameState.Reload, 1f));
        Assert.True(island.StepUntil(() => game.State == GameState.Play, 10f));
        game.uiMain = screen;
        Assert.Single(screen.OfflineProfits);
    }

    /// <summary>An island on a clock of the test's own, its offline forms recorded, after two seconds of play.</summary>
    private static (IslandFixture Island, ManualClock Clock, RecordingMainUI Screen) RecordedIsland()
    {
        var clock = new ManualClock(GameFixture.Start);
        var island = new IslandFixture(clock: clock);
        var screen = new RecordingMainUI();
        island.Island.uiMain = screen;
        island.StepSeconds(2f);
        return (island, clock, screen);
    }

    // Seconds the island runs in the background (its autosaves included), then hours without a frame, whether a
    // rewarded video has just ended, and the offline time paid on coming back (null: nothing shown).
    [Theory]
    [InlineData(0d, 2d, false, 2d)]
    [InlineData(0d, 2d, true, null)]
    [InlineData(75d, 0d, false, null)]
    [InlineData(75d, 2d, false, 2d)]
    public void Time_in_the_background_is_paid_once_either_run_by_the_island_or_paid_as_offline_income_unless_a_video_just_ended(
        double runSeconds, double gapHours, bool videoJustEnded, double? paidHours)
    {
        var (island, clock, screen) = RecordedIsland();
        using (island)
        {
            island.Game.Host.SetPaused(true);
            const float frame = 0.25f;
            // Clock and frame move together, so the island earns this time itself: 75 seconds make
            // 300 steps, and 0 seconds make none.
            for (int i = 0; i < runSeconds / frame; i++)
            {
                clock.Advance(TimeSpan.FromSeconds(frame));
                island.Game.Driver.StepFrames(1, frame);
            }
            // The clock jumps without a frame, so nobody has earned these hours yet and they are
            // due as offline income.
            clock.Advance(TimeSpan.FromHours(gapHours));
            if (videoJustEnded)
                AdvertisementComponent.Current!.OnRewardVideoFinished("1");
            island.Game.Host.SetPaused(false);

            Assert.Equal(paidHours.HasValue ? 1 : 0, screen.OfflineProfits.Count);
            // One second of slack is allowed above the gap. The 75 seconds already played would
            // exceed it, so paying them a second time would fail here.
            if (paidHours is double hours)
                Assert.InRange(screen.OfflineProfits[0].Away.TotalHours, hours, hours + 1d / 3600);
        }
    }

    // Hours the clock is turned back during a visit, then minutes past the true time at the next claim.
    [Theory]
    [InlineData(87_660d, 4d)]
    [InlineData(24d, 2d)]
    public void A_clock_turned_back_then_forward_pays_only_the_minutes_that_passed(double hoursBack, double minutesForward)
    {
        var (island, clock, screen) = RecordedIsland();
        using (island)
        {
            ShopGame game = island.Island;
            game.AddPromotionTime();
            game.SaveLeaveTime();

            // The saved leave time now lies in the future, so the time away is negative and
            // nothing may be paid.
            clock.Now = GameFixture.Start.AddHours(-hoursBack);
            island.StepSeconds(2f);
            game.ShowOfflineProfit();
            Assert.Empty(screen.OfflineProfits);
            game.AddPromotionTime();
            // Seen from the earlier clock, the promotion would run for the hours turned back as
            // well; the limit cuts it to MaxAhead.
            Assert.Equal(Promotion.MaxAhead, game.PromotionLeftTime);
            game.SaveLeaveTime();

            // The last leave time was saved under the early clock, so a plain difference would be
            // 24 hours and 2 minutes in the second row. Only the 2 minutes since the true start
            // may be paid.
            clock.Now = GameFixture.Start.AddMinutes(minutesForward);
            game.ShowOfflineProfit();

            var (away, profit) = Assert.Single(screen.OfflineProfits);
            Assert.Equal(TimeSpan.FromMinutes(minutesForward), away);
            // The income per second without the promotion, with the card bonus added; no cards
            // count as a bonus of 0.
            double rate = game.ProfitSpeed.Value * (1f + (game.CardAddition?.GetProfitAddition(game.IslandId) ?? 0f));
            // The promotion, still running, doubles those minutes and no more.
            Assert.Equal(2 * away.TotalSeconds * rate, profit, 6);
        }
    }

    [Fact]
    public void A_prestige_rebuilds_one_shop_with_its_row_and_a_level_one_collector()
    {
        // The prestige turns money spent into reputation, so a large sum is put in the record
        // beforehand to make sure it yields some.
        using var island = new IslandFixture(beforeTrip: record => record.MoneySpent.Value = 2_000_000_000);
        ShopGame game = island.Island;
        game.Money.Value = game.GetShopField()!.Data.UnlockCost.Value;
        Assert.True(game.UnlockShop(1, CurrencyType.Money));
        // Gives the second shop time to open, so that the prestige has something to take away.
        island.StepSeconds(5f);
        int level = game.islandData.level;

        int beans = game.Upgrade();
        Assert.True(island.StepUntil(() => game.State == GameState.Play && game.Manager != null, 10f));

        Assert.True(beans > 0);
        // The island starts with no reputation, so the total equals what this prestige gave.
        Assert.Equal(beans, game.Reputation);
        Assert.Equal(level + 1, game.islandData.level);
        Assert.Equal(1, game.Manager!.Level);
        Assert.Single(game.shops);
        Shop shop = game.GetShopByIndex(0)!;
        Assert.NotNull(shop.shopData.Config);
        Assert.True(shop.CommodityPrice.Value > 0 && shop.upgradePrice.Value > 0);
        Assert.IsType<ShopField>(game.IndexBuildings[1]);
        Assert.Equal(0, game.Money.Value);
    }

    [Fact]
    public void With_no_shop_in_the_record_the_collection_rate_is_unbounded_and_the_income_is_the_production()
    {
        // An empty island record replaces the first-visit one, so even position 0 loads as a
        // field.
        using var island = new IslandFixture(beforeTrip: _ => RestaurantGameEntry.playerData!.AddIslandData(new IslandData()));
        ShopGame game = island.Island;
        Assert.Empty(game.shops);
        Assert.IsType<ShopField>(game.IndexBuildings[0]);
        // With no tills to empty, collection sets no limit, and the income equals the production,
        // which is zero here.
        Assert.True(double.IsPositiveInfinity(game.MortgageCollectSpeed.Value));
        Assert.Equal(0, game.ProductSpeed.Value);
        Assert.Equal(0, game.ProfitSpeed.Value);
    }
}
