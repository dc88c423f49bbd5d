/*
 * Tests magic store keepers from single formulas up to purchases. The first tests check the bonus,
 * cost and favourite factor of one keeper, the next ones the sums a collection builds from
 * several. The rest load MagicStoreKeeperCompoment from a player record and buy through a
 * FakeIsland, which shares that record's island and coins, so payments and unlocks show up in the
 * record. Tables, player and component sit in static game state, so the class runs in the
 * collection without parallel tests.
 */
using Orvanta.Game.Economy;
using Restaurant;

namespace Orvanta.Game.Tests.Economy;

[Collection(EconomyStaticsCollection.Name)]
public sealed class MagicStoreKeeperTests : IDisposable
{
    private readonly EconomyScope m_Scope = new();

    public MagicStoreKeeperTests() => m_Scope.UseTables();

    public void Dispose() => m_Scope.Dispose();

    /// <summary>
    /// Formatted with the invariant culture because a decimal comma would split 0.1 into two
    /// columns.
    /// </summary>
    private static DRMagicStoreKeeper Row(int unlockCost = 100, float baseAdd = 0.1f, float levelAdd = 0.05f, int favourite = 1) =>
        EconomyTables.Row<DRMagicStoreKeeper>(FormattableString.Invariant(
            $",9,1,201,{unlockCost},{baseAdd},{levelAdd},magic.keeper.name.9,3,{favourite},#FFFFFF,#FFFFFF,magic.keeper.fav.9"));

    /// <summary>
    /// The id follows the level so that keepers of different levels can share a collection, which
    /// refuses an id it already holds; two keepers of one level would clash.
    /// </summary>
    private static MagicStoreKeeperData Keeper(int level, int favourite = 1) => new(Row(favourite: favourite), null, level) { id = 10 + level };

    /// <summary>A new player on the fixture tables with the keeper component loaded, playing through a fake island game.</summary>
    private static FakeIsland LoadedGame(int coins)
    {
        // The player record must be in place before Load, which otherwise leaves the component
        // unloaded.
        RestaurantGameEntry.playerData = PlayerData.CreateSample();
        RestaurantGameEntry.playerData.coin.Value = coins;
        RestaurantGameEntry.MagicStoreKeeper = new MagicStoreKeeperCompoment();
        RestaurantGameEntry.MagicStoreKeeper.Load();
        return new FakeIsland(RestaurantGameEntry.playerData.GetIslandData(1)!, RestaurantGameEntry.playerData.coin);
    }

    private static MagicStoreKeeperCompoment Keepers => RestaurantGameEntry.MagicStoreKeeper!;

    [Theory]
    [InlineData(0, 0.1f)]
    [InlineData(1, 0.1f)]
    [InlineData(2, 0.15f)]
    [InlineData(3, 0.3f)]
    [InlineData(4, 0.5f)]
    [InlineData(5, 0.85f)]
    [InlineData(6, 1.4f)]
    public void The_bonus_grows_like_fibonacci_with_the_level_bonus_added(int level, float bonus)
    {
        // From level 3 on, a bonus is the sum of the two before it plus the level bonus: 0.15 +
        // 0.1 + 0.05 = 0.3, then 0.3 + 0.15 + 0.05 = 0.5. Levels 0 and 1 both give the base, so
        // the formula alone does not make a locked keeper worth nothing.
        Assert.Equal(bonus, MagicStoreKeeperData.CalcLevelAddition(Row(), level), 5);
    }

    [Theory]
    [InlineData(100, 0, 10)]
    [InlineData(100, 1, 15)]
    [InlineData(100, 2, 25)]
    [InlineData(100, 3, 40)]
    [InlineData(100, 4, 65)]
    [InlineData(25, 0, 2)]
    [InlineData(1, 0, 0)]
    public void The_next_step_costs_half_the_unlock_base_times_a_fibonacci_number_in_tenths(int unlockCost, int level, int coins)
    {
        // The factors run 2, 3, 5, 8, 13 from level 0. An unlock cost of 100 gives 50 times 2 in
        // tenths, or 10 coins; fractions are cut, so 25 costs 2 coins and 1 costs nothing.
        Assert.Equal(coins, new MagicStoreKeeperData(Row(unlockCost), null, level).UpgradeCost);
    }

    [Theory]
    [InlineData(0, 1f, 3f)]
    [InlineData(1, 3f, 9f)]
    [InlineData(2, 9f, 27f)]
    public void The_favourite_commodity_is_multiplied_by_three_per_level(int level, float factor, float next)
    {
        var keeper = new MagicStoreKeeperData(Row(), null, level);
        // The factor is three to the power of the level, so a locked keeper has the neutral factor
        // 1.
        Assert.Equal((factor, next), (keeper.CommodityAddition, keeper.CommodityAdditionNext));
        Assert.Equal(1, keeper.favoriteCommodity!.Id);
    }

    [Fact]
    public void Two_keepers_favouring_one_commodity_add_their_factors_and_a_locked_keeper_adds_nothing()
    {
        var keepers = new MagicStoreKeeperDataCollection([Keeper(1), Keeper(2), Keeper(0), Keeper(3, favourite: 2)]);
        var lemonade = new CommodityData(RestaurantGameEntry.GetRow<DRCommodity>(1));
        var hotDog = new CommodityData(RestaurantGameEntry.GetRow<DRCommodity>(2));

        // Factors are added, not multiplied, and the result is what is added to 1: levels 1 and 2
        // give 3 + 9 - 1 = 11. Counting the locked keeper's factor 1 would give 12.
        Assert.Equal(11f, keepers.GetAddition(lemonade));
        // A single keeper at level 3 gives 27 - 1 = 26.
        Assert.Equal(26f, keepers.GetAddition(hotDog));
        Assert.Equal(0f, keepers.GetAddition(new CommodityData()));
        // The locked keeper is left out, although the level formula would give it 0.1.
        Assert.Equal(0.1f + 0.15f + 0.3f, keepers.TotalAddition, 5);
        Assert.Equal((keepers.TotalAddition, keepers.TotalAddition, 0f), (keepers.Addition, keepers.GetCapacityAddition(), keepers.GetMoveSpeedAddition()));
        var island = new IslandData { magicStoreKeepers = [Keeper(0), Keeper(2)] };
        Assert.Equal(0.15f, island.MagicStoreKeeperAddition, 5);
    }

    [Fact]
    public void A_collection_ignores_an_absent_keeper_and_an_id_it_holds_and_rebuilds_its_sums_on_a_level_up()
    {
        MagicStoreKeeperData keeper = Keeper(0);
        var keepers = new MagicStoreKeeperDataCollection();
        var levelled = new List<float>();
        // Reads the total inside the handler, so the sums must be rebuilt before the event reaches
        // its listeners.
        keepers.KeeperLevelUp += (_, _) => levelled.Add(keepers.TotalAddition);

        Assert.True(keepers.Add(keeper));
        Assert.False(keepers.Add(keeper));
        Assert.False(keepers.Add(null));
        keeper.Unlock();
        keeper.Upgrade();

        Assert.Equal([0.1f, 0.15f], levelled);
        // The keeper is at level 2 now, with a factor of 9, which leaves an addition of 8.
        Assert.Equal(8f, keepers.GetAddition(new CommodityData(RestaurantGameEntry.GetRow<DRCommodity>(1))));
    }

    [Fact]
    public void Loading_builds_the_roster_from_the_unlocked_keepers_first_then_the_locked_rows()
    {
        var player = PlayerData.CreateSample();
        IslandData island = player.GetIslandData(1)!;
        island.AddMagicStoreKeeper(new MagicStoreKeeperData(RestaurantGameEntry.GetRow<DRMagicStoreKeeper>(2), null, 3));
        // The trip through JSON makes the component work from a record as it would be read back
        // from storage.
        RestaurantGameEntry.playerData = PlayerData.FromJson(player.ToJson());
        var component = new MagicStoreKeeperCompoment();

        component.Load();

        MagicStoreKeeperDataCollection keepers = component.GetMagicStoreKeeperDataCollection(1)!;
        // The saved keeper 2 comes first although the table lists keeper 1 before it; keeper 1 is
        // filled in from its row at level 0.
        Assert.Equal([(2, 3), (1, 0)], keepers.GetList().Select(keeper => (keeper.id, keeper.level)));
        Assert.Equal("charactor/keeper_1", keepers.GetById(1)!.Charactor!.AssetPath);
        // Locked keepers join the roster but not the player's record.
        Assert.Single(RestaurantGameEntry.playerData.GetIslandData(1)!.magicStoreKeepers);
        // Keeper 2 has base 0.2 and level bonus 0.1, so its levels give 0.2, 0.3 and then 0.3 +
        // 0.2 + 0.1 = 0.6.
        Assert.Equal(0.6f, keepers.TotalAddition, 5);
        Assert.Same(keepers.GetById(2), component.GetStoreKeeperByShopIndex(1, 1));
        Assert.Null(component.GetStoreKeeperByShopIndex(5, 1));
    }

    [Fact]
    public void Loading_before_the_player_record_waits_for_it()
    {
        var component = new MagicStoreKeeperCompoment();
        component.Load();
        // An early Load does not mark the component as loaded, so the later call can still do the
        // work.
        Assert.False(component.Loaded);

        RestaurantGameEntry.playerData = PlayerData.CreateSample();
        component.Load();
        Assert.Equal(2, component.GetMagicStoreKeeperDataCollection(1)!.Count);
    }

    [Fact]
    public void Unlocking_pays_once_adds_the_keeper_to_the_record_and_raises_prestige_then_the_unlock()
    {
        FakeIsland game = LoadedGame(coins: 15);
        MagicStoreKeeperData keeper = Keepers.GetMagicStoreKeeperDataCollection(1)!.GetById(1)!;

        Assert.True(Keepers.UnlockMagicStoreKeeper(game, 1));
        Assert.False(Keepers.UnlockMagicStoreKeeper(game, 1));

        // The unlock costs 10 of the 15 coins, and the refused second call takes nothing.
        Assert.Equal((5, 1), (game.Coin.Value, keeper.level));
        Assert.Equal([keeper], game.Island.magicStoreKeepers);
        // The order matters: Collection checks the events in turn, so the prestige event has to
        // precede the unlock event, and no third may follow.
        Assert.Collection(game.Events,
            e => Assert.Equal(0.1f, Assert.IsType<PrestigeEventArgs>(e).value, 5),
            e => Assert.IsType<UnlockDirectorEventArgs>(e));
        Assert.Equal(0.1f, game.Island.MagicStoreKeeperAddition, 5);
    }

    [Fact]
    public void Without_the_coins_or_for_an_unknown_keeper_nothing_changes()
    {
        // One coin less than the 10 that keeper 1 costs.
        FakeIsland game = LoadedGame(coins: 9);
        Assert.False(Keepers.UnlockMagicStoreKeeper(game, 1));
        // No row has the id 77, so the call must return false instead of throwing.
        Assert.False(Keepers.UnlockMagicStoreKeeper(game, 77));
        Assert.False(Keepers.UpgradeMagicStoreKeeper(game, 1));
        Assert.Equal(9, game.Coin.Value);
        Assert.Empty(game.Island.magicStoreKeepers);
        Assert.Empty(game.Events);
    }

    [Fact]
    public void Upgrading_taps_pay_each_level_until_the_coins_run_short_and_never_below_zero()
    {
        // The coins cover the unlock for 10 and the first upgrade for 15; the 20 left fall short
        // of the 25 for the next one.
        FakeIsland game = LoadedGame(coins: 10 + 15 + 20);
        Keepers.UnlockMagicStoreKeeper(game, 1);

        Assert.True(Keepers.UpgradeMagicStoreKeeper(game, 1));
        Assert.False(Keepers.UpgradeMagicStoreKeeper(game, 1));

        MagicStoreKeeperData keeper = Keepers.GetMagicStoreKeeperDataCollection(1)!.GetById(1)!;
        Assert.Equal((20, 2), (game.Coin.Value, keeper.level));
        // The event carries the new total of 0.15, not the gain of 0.05.
        Assert.Equal(0.15f, Assert.IsType<PrestigeEventArgs>(game.Events[^1]).value, 5);
        Assert.Equal(0.15f, game.Island.MagicStoreKeeperAddition, 5);
    }

    [Theory]
    [InlineData(0, 0, 0, false)]
    [InlineData(0, 0, 11, true)]
    [InlineData(0, 0, 10, false)]
    [InlineData(1, 0, 16, true)]
    [InlineData(1, 0, 2, false)]
    [InlineData(1, 0, 3, true)]
    [InlineData(1, 1, 4, true)]
    [InlineData(2, 1, 3, false)]
    [InlineData(2, 1, 26, true)]
    /// <summary>Keeper 1 costs 10, 15, 25 for its next steps, keeper 2 (the last of the roster) costs 2, 3, 6.</summary>
    public void The_magic_hint_shows_what_the_reputation_could_buy(int keeper1Level, int keeper2Level, int reputation, bool hint)
    {
        // The coins are zero, so the hint must come from the reputation, which has to exceed a
        // cost: 10 gives no hint for a step of 10, but 11 does. While both keepers are locked,
        // keeper 2's cost of 2 does not count; once keeper 1 is unlocked, a reputation of 3 is
        // enough for it.
        FakeIsland game = LoadedGame(coins: 0);
        MagicStoreKeeperDataCollection keepers = Keepers.GetMagicStoreKeeperDataCollection(1)!;
        keepers.GetById(1)!.level = keeper1Level;
        keepers.GetById(2)!.level = keeper2Level;
        game.Island.Reputation = reputation;
        Assert.Equal(hint, Keepers.MagicCanUpgrade(game));
    }

    [Fact]
    public void A_restart_worth_a_hundred_beans_is_always_a_hint()
    {
        FakeIsland game = LoadedGame(coins: 0);
        game.Island.MoneySpent = new Money(1e10);
        // Checks the premise first, so a change in the bean formula fails here and not in the hint
        // itself.
        Assert.True(game.Island.CurrentMagicBean >= 100);
        Assert.True(Keepers.MagicCanUpgrade(game));
    }
}
