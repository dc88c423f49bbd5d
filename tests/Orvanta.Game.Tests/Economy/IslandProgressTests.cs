/*
 * Plays the whole game through its driver to check economy rules that depend on a running island.
 * PlayIsland goes from the main screen into play and returns the ShopGame on which the tests act.
 * The research test runs two fixtures, one after the other, on the same data folder and manual
 * clock, which stands for closing and reopening the game.
 */
using Orvanta.Engine.Core;
using Orvanta.Game.Economy;
using Orvanta.Game.World;
using Restaurant;

namespace Orvanta.Game.Tests.Economy;

/// <summary>The economy as the running island game uses it, across a quit and a new process.</summary>
[Collection(SerialCollection.Name)]
public sealed class IslandProgressTests
{
    private static ShopGame PlayIsland(GameFixture game)
    {
        game.StartToMain();
        Assert.True(game.Driver.Tap("TapToPlay"));
        Assert.True(game.Driver.Tap("Island"));
        // Entering the island takes a number of steps, so the driver runs until the play state is
        // reached, giving up after 900.
        Assert.True(game.Driver.StepUntil(() => game.Procedure is ProcedurePlay { game.State: GameState.Play }, 900), "the island did not start playing");
        return ((ProcedurePlay)game.Procedure!).game!;
    }

    [Fact]
    public void Research_started_before_quitting_finishes_within_the_first_second_of_the_next_visit()
    {
        var clock = new ManualClock(GameFixture.Start);
        string folder;
        using (var first = new GameFixture(clock: clock))
        {
            folder = first.DataDirectory;
            ShopGame island = PlayIsland(first);
            // Far more money than the research should cost, so that price does not matter here.
            island.Money.Value = 1e15;
            Assert.True(island.GetShopByIndex(0)!.UpgradeCommodity());
            // Quit comes before the using block disposes the fixture, and both before the second
            // one opens the same folder.
            first.Host.Quit();
        }

        clock.Advance(TimeSpan.FromHours(1));
        using var again = new GameFixture(dataDirectory: folder, clock: clock);
        ShopGame restarted = PlayIsland(again);
        CommodityData research = restarted.GetShopByIndex(0)!.CommodityData;
        // The hour passed while closed does not complete the research during loading; it ends once
        // play steps run.
        Assert.True(research.Upgrading);

        Assert.True(again.Driver.StepUntil(() => !research.Upgrading, 61), "the research did not finish within a second of play");
        Assert.Equal(1, research.level);
    }

    [Fact]
    public void A_keeper_unlocked_on_the_island_raises_its_favourite_price_and_is_counted_once_however_often_tapped()
    {
        using var game = new GameFixture();
        ShopGame island = PlayIsland(game);
        Shop shop = island.GetShopByIndex(0)!;
        MagicStoreKeeperData keeper = island.magicStoreKeeperDataCollection!.GetById(1)!;
        Assert.Equal(shop.CommodityData.CommodityId, keeper.Config!.FavoriteCommodityId);
        // Exactly the price of one unlock, so the balance must end at zero.
        island.Coin.Value = keeper.UpgradeCost;
        double before = shop.CommodityPrice.Value;

        Assert.True(island.UnlockMagicStoreKeeper(1));
        Assert.False(island.UnlockMagicStoreKeeper(1));

        Assert.Equal(0, island.Coin.Value);
        // Unlocking acts twice on the price: the island-wide bonus applies to it, and the
        // favourite commodity is tripled. A bonus of 0.1 would give 1.1 times 3, or 3.3 times the
        // old price.
        double expected = before * (1d + keeper.Addition) * 3;
        Assert.Equal(expected, shop.CommodityPrice.Value, expected * 1e-6);
        IAchievement director = RestaurantGameEntry.Achievement!.GetAchievementList(1).Single(chain => chain.Type == AchievementType.UnlockDirector);
        Assert.Equal(1d, director.State.Value);
        Assert.Equal((double)keeper.Addition, RestaurantGameEntry.Achievement.GetAchievementList(1).Single(chain => chain.Type == AchievementType.Prestige).State.Value, 6);
    }
}
