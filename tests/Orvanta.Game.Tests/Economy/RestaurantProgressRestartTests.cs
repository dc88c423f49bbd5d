/*
 * Plays the restaurant through the full game fixture, pauses to save, disposes the fixture and
 * starts a second one on the same data folder with the clock three hours past the start. Research,
 * keepers, cards, coins and achievement chains must come back, and the bonuses on prices, capacity
 * and move time must match values worked out from the configuration rows. The static
 * RestaurantGameEntry carries the state of whichever fixture is running, so its members are read
 * afresh after the restart.
 */
using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Game.Economy;
using Orvanta.Game.Platform;
using Orvanta.Game.Screens;
using Restaurant;

namespace Orvanta.Game.Tests.Economy;

/// <summary>The restaurant's long game through the real locator, across a pause and a new process.</summary>
[Collection(SerialCollection.Name)]
public sealed class RestaurantProgressRestartTests
{
    /// <summary>
    /// Goes through the real screens by taps, then steps until both the play procedure and the main
    /// form are there. Only after that are the player and components ready to use.
    /// </summary>
    private static void TravelToTheRestaurant(GameFixture game)
    {
        game.StartToMain();
        Assert.True(game.Driver.Tap("TapToPlay"));
        Assert.True(game.Driver.Tap("Island"));
        Assert.True(game.Driver.StepUntil(() => game.Procedure is ProcedurePlay && game.Host.UI.HasUIForm(UI_Main.AssetPath)));
    }

    /// <summary>
    /// Wraps island 1 and the coins of the loaded player, so purchases made through it land in the
    /// record that is saved. Call it only after travelling, and again after a restart.
    /// </summary>
    private static FakeIsland Island()
    {
        PlayerData player = RestaurantGameEntry.playerData!;
        return new FakeIsland(player.GetIslandData(1)!, player.coin);
    }

    [Fact]
    public void Research_keepers_cards_and_chains_survive_a_restart_and_their_bonuses_apply_as_the_formulas_say()
    {
        string folder;
        int coins;
        // The first game must be disposed before the second opens its folder, hence the block; the
        // folder's path is kept outside it.
        using (var first = new GameFixture())
        {
            folder = first.DataDirectory;
            TravelToTheRestaurant(first);
            // The game-wide locator and the restaurant entry must share the same instances, or
            // progress made through one would be missing from the other.
            Assert.Same(GameEntry.Card, RestaurantGameEntry.Card);
            Assert.Same(GameEntry.Achievement, RestaurantGameEntry.Achievement);
            Assert.Same(GameEntry.MagicStoreKeeper, RestaurantGameEntry.MagicStoreKeeper);
            FakeIsland island = Island();
            island.Coin.Value = 1000;
            island.Money.Value = 1e15;
            var shop = new ShopEconomy(island.Island.GetShopData(0)!, island);
            var schedules = new ScheduleManager();
            schedules.Add(shop.Data.commodityData);

            Assert.True(shop.UpgradeCommodity());
            // Thirty-six minutes are enough for the first research step, which the update
            // completes. The second is then started and deliberately left unfinished when the game
            // closes.
            first.Clock.Advance(TimeSpan.FromMinutes(36));
            schedules.Update(1f);
            Assert.True(shop.UpgradeCommodity());

            // Read before unlocking, while it is still the price about to be paid. The second
            // attempt is refused, and the coin total below shows that it cost nothing.
            int unlockCost = RestaurantGameEntry.MagicStoreKeeper!.GetMagicStoreKeeperDataCollection(1)!.GetById(1)!.UpgradeCost;
            Assert.True(RestaurantGameEntry.MagicStoreKeeper.UnlockMagicStoreKeeper(island, 1));
            Assert.False(RestaurantGameEntry.MagicStoreKeeper.UnlockMagicStoreKeeper(island, 1));

            CardComponent cards = RestaurantGameEntry.Card!;
            // The first copy unlocks a card at level 1 and the others are counted. Of three copies
            // of card 1 two remain, and the upgrade spends both, giving level 2 and 0 left.
            cards.AddCard(1, 3);
            Assert.True(cards.UpgradeCard(1));
            cards.AddCard(203);
            cards.AddCard(103, 2);

            AchievementComponent achievements = RestaurantGameEntry.Achievement!;
            IAchievement keepers = achievements.GetAchievementList(1).Single(chain => chain.Type == AchievementType.UnlockDirector);
            Assert.Equal(1d, keepers.State.Value);
            // A long play's count, so the claim does not hang on the table's targets.
            keepers.State.Value = 1e9;
            // Read before the claim, because claiming moves the chain on to its next level.
            int reward = keepers.CoinBonus.Value;
            Assert.True(achievements.Claim(keepers, island.Coin));
            Assert.Equal(1, keepers.CurrentLevel);
            // Two finish reports with different results are sent, and after the restart the
            // PlayAdVideo chain stands at 1, so only one of them counts.
            RestaurantGameEntry.Advertisement!.OnRewardVideoFinished("error");
            RestaurantGameEntry.Advertisement!.OnRewardVideoFinished("");

            Assert.Equal(1000 - unlockCost + reward, island.Coin.Value);
            coins = island.Coin.Value;
            // Pausing is what writes the records; it has to happen while this game is still
            // running.
            first.Host.SetPaused(true);
        }

        using var again = new GameFixture(dataDirectory: folder, clock: new ManualClock(GameFixture.Start.AddHours(3)));
        TravelToTheRestaurant(again);
        FakeIsland restarted = Island();

        Assert.Equal(coins, restarted.Coin.Value);
        CommodityData commodity = restarted.Island.GetShopData(0)!.commodityData;
        // Still level 1 and upgrading: time that passed while the game was closed takes effect
        // only once a schedule manager updates the commodity.
        Assert.Equal((1, true), (commodity.level, commodity.Upgrading));
        var schedule = new ScheduleManager();
        schedule.Add(commodity);
        schedule.Update(1f);
        Assert.Equal((2, false), (commodity.level, commodity.Upgrading));

        MagicStoreKeeperData keeper = RestaurantGameEntry.MagicStoreKeeper!.GetMagicStoreKeeperDataCollection(1)!.GetById(1)!;
        Assert.Equal(1, keeper.level);
        Assert.Equal([(1, 2, 0), (103, 1, 1), (203, 1, 0)],
            RestaurantGameEntry.Card!.GetCardList().Where(card => card.Owned).Select(card => (card.Id, card.level, card.num)));
        List<IAchievement> chains = RestaurantGameEntry.Achievement!.GetAchievementList(1);
        IAchievement director = chains.Single(chain => chain.Type == AchievementType.UnlockDirector);
        Assert.Equal((1, 1e9), (director.CurrentLevel, director.State.Value));
        Assert.Equal(1d, chains.Single(chain => chain.Type == AchievementType.PlayAdVideo).State.Value);

        var shopAgain = new ShopEconomy(restarted.Island.GetShopData(0)!, restarted);
        ShopData data = shopAgain.Data;
        // The expected bonuses are rebuilt from the rows and the restored levels: the keeper at
        // level 1, card 1 at level 2 and so twice its Value, card 103 at level 1 and so once.
        float keeperBonus = MagicStoreKeeperData.CalcLevelAddition(keeper.Config, 1);
        double card1 = RestaurantGameEntry.GetRow<DRCard>(1)!.Value * 2;
        float collectorCard = RestaurantGameEntry.GetRow<DRCard>(103)!.Value;
        Assert.Equal(data.CommodityPrice.Value * (1 + card1) * (1d + keeperBonus) * 3, shopAgain.CommodityPrice.Value, 4);
        Assert.Equal(data.GetUpgradePrice(data.level + 5).Value * (1 - 0.35f), shopAgain.GetUpgradePrice(data.level + 5).Value, 4);

        MortgageManagerData manager = restarted.Island.manager;
        RestaurantAdditions.Attach(manager, 1);
        double collectorFactor = (1d + collectorCard) * (1d + keeperBonus);
        Assert.Equal(manager.BaseLevelCapacity.Value * collectorFactor, manager.Capacity.Value, 2);
        Assert.Equal(manager.CalcLevelMoveTime(manager.level) / 1.75f, manager.MoveTime, 5);
        Assert.Same(RestaurantAdditions.Cards, restarted.Island.BeanAddition);

        // The manager is read from the island again after its upgrade, and the bonuses must still
        // apply without another Attach here.
        restarted.Island.Upgrade(0);
        Assert.Equal(60 * collectorFactor, restarted.Island.manager.Capacity.Value, 6);
    }
}
