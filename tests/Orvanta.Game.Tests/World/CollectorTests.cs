/*
 * Drives the island's money collector through trips, fast mode and upgrades and checks what it
 * carries, how long it takes and what it costs. Quiet first brings the island to a known rest,
 * because visitors paying or a trip under way would disturb the sums. A test then fills the tills
 * itself and lets Trip step the game while it notes the collector's states. The fast mode tests
 * pass in a ManualClock, so minutes go by without stepping frames.
 */
using Orvanta.Engine.Core;
using Orvanta.Game.Economy;
using Orvanta.Game.World;

namespace Orvanta.Game.Tests.World;

[Collection(SerialCollection.Name)]
public sealed class CollectorTests
{
    /// <summary>An island whose collector is back at level 1 (capacity 60), waiting at home, with no visitors about.</summary>
    private static IslandFixture Quiet(int shops = 1, ManualClock? clock = null)
    {
        var island = new IslandFixture(clock: clock);
        // Enough to buy the fields asked for and, later, the collector's upgrade.
        island.Island.Money.Value = 1e9;
        for (int i = 1; i < shops; i++)
            Assert.True(island.Island.UnlockShop(i, CurrencyType.Money));
        // Buying a field restarts the spawn timer, so the visitors are stopped after it.
        island.StopSpawning();
        // A bought field becomes a shop only after some frames, so this waits for the shops as
        // well as for the last visitors to leave.
        Assert.True(island.StepUntil(() => island.Island.visitors.Count == 0 && island.Island.shops.Count == shops, 90f));
        MortgageManager ship = island.Island.Manager!;
        ship.Reset();
        island.Island.UpdateCollectSpeed();
        // The collector may be on its way when it is reset, so it is given time to get home before
        // the tills are emptied.
        Assert.True(island.StepUntil(() => ship.StateName == nameof(MortgageManagerStateIdle), 60f));
        foreach (Shop shop in island.Island.shops.Values)
            shop.CasherMoney.Value = 0;
        return island;
    }

    /// <summary>
    /// Returns the states of one round trip in order, each noted once however many frames it lasts.
    /// If the trip takes over 120 seconds, the list simply ends without the closing idle state.
    /// </summary>
    private static List<string> Trip(IslandFixture island)
    {
        MortgageManager ship = island.Island.Manager!;
        var states = new List<string>();
        island.StepUntil(() =>
        {
            string state = ship.StateName!;
            if (states.Count == 0 || states[^1] != state)
                states.Add(state);
            // The idle state at the start is noted too, so the trip counts as over only when idle
            // comes back after some other state.
            return states.Count > 1 && state == nameof(MortgageManagerStateIdle);
        }, 120f);
        return states;
    }

    [Fact]
    public void With_one_shop_it_collects_and_comes_back_even_when_not_full()
    {
        using IslandFixture island = Quiet();
        Shop shop = island.Island.GetShopByIndex(0)!;
        shop.CasherMoney.Value = 10;
        double money = island.Island.Money.Value;

        List<string> states = Trip(island);

        // After the last shop it looks for the next one, finds none and turns home.
        Assert.Equal([nameof(MortgageManagerStateIdle), nameof(MortgageManagerStateGoShop), nameof(MortgageManagerStateCollectMoney),
            nameof(MortgageManagerStateGoShop), nameof(MortgageManagerStateGoBack), nameof(MortgageManagerStateUnloadMoney), nameof(MortgageManagerStateIdle)], states);
        Assert.Equal(money + 10, island.Island.Money.Value);
        Assert.Equal(0, shop.CasherMoney.Value);
        Assert.Equal(0, island.Island.Manager!.Money.Value);
    }

    /// <summary>
    /// With a capacity of 60, a till of 40 leaves room for the 10 of the next shop, and 50 go home.
    /// A till of 100 fills the load at once, so 60 go home and 40 + 10 = 50 stay in the tills.
    /// </summary>
    public static TheoryData<double, double, double, bool> Tills() => new()
    {
        // till of shop 0, till of shop 1, carried home, shop 1 visited
        { 40, 10, 50, true },
        { 100, 10, 60, false },
    };

    [Theory]
    [MemberData(nameof(Tills))]
    public void A_full_load_goes_home_at_once_and_leaves_the_rest_for_the_next_trip(double till0, double till1, double carried, bool visitedSecond)
    {
        using IslandFixture island = Quiet(shops: 2);
        Shop first = island.Island.GetShopByIndex(0)!;
        Shop second = island.Island.GetShopByIndex(1)!;
        first.CasherMoney.Value = till0;
        second.CasherMoney.Value = till1;
        double money = island.Island.Money.Value;

        List<string> states = Trip(island);

        Assert.Equal(money + carried, island.Island.Money.Value);
        Assert.Equal(visitedSecond ? 2 : 1, states.Count(s => s == nameof(MortgageManagerStateCollectMoney)));
        Assert.Equal(till0 + till1 - carried, first.CasherMoney.Value + second.CasherMoney.Value);
    }

    [Fact]
    public void Fast_mode_halves_legs_and_collections_doubles_the_way_home_but_not_the_unloading()
    {
        var clock = new ManualClock(GameFixture.Start);
        using IslandFixture island = Quiet(clock: clock);
        MortgageManager ship = island.Island.Manager!;
        float leg = ship.MoveDurationPerShop;
        float collect = ship.CollectDuration;
        float home = ship.GoHomeSpeed;

        ship.SetTurbo();

        Assert.True(ship.turbo && ship.TurboSkinShown);
        Assert.Equal(leg / 2, ship.MoveDurationPerShop);
        Assert.Equal(collect / 2, ship.CollectDuration);
        Assert.Equal(home * 2, ship.GoHomeSpeed);
        // The collect time in Data keeps its normal length; fast mode halves the duration the
        // collector reports.
        Assert.Equal(ship.Data.CollectTime, collect);

        // Six minutes outlast the five of fast mode. The flag follows the clock without a frame,
        // while the skin stays until the shop index is reset.
        clock.Advance(TimeSpan.FromMinutes(6));
        Assert.False(ship.turbo);
        Assert.True(ship.TurboSkinShown);
        ship.ResetShopIndex();
        Assert.False(ship.TurboSkinShown);
    }

    [Fact]
    public void Fast_mode_bought_twice_in_a_minute_ends_five_minutes_after_the_second()
    {
        var clock = new ManualClock(GameFixture.Start);
        using IslandFixture island = Quiet(clock: clock);
        MortgageManager ship = island.Island.Manager!;
        ship.SetTurbo();
        clock.Advance(TimeSpan.FromSeconds(50));
        ship.SetTurbo();
        // The end lies at 50 + 300 = 350 seconds after the first purchase. At 349 the mode is
        // still on, so the second purchase did extend it, and at 351 it is off, so the two times
        // were not added up.
        clock.Advance(TimeSpan.FromSeconds(299));
        Assert.True(ship.turbo);
        clock.Advance(TimeSpan.FromSeconds(2));
        Assert.False(ship.turbo);
    }

    [Fact]
    public void An_upgrade_pays_with_island_money_and_raises_the_collection_rate()
    {
        using IslandFixture island = Quiet();
        MortgageManager ship = island.Island.Manager!;
        double rate = island.Island.MortgageCollectSpeed.Value;
        var heard = new List<UpgradeManagerEventArgs>();
        island.Island.eventListener += (_, e) =>
        {
            if (e is UpgradeManagerEventArgs upgrade)
                heard.Add(upgrade);
        };
        double money = island.Island.Money.Value;
        // The price is read before the upgrade, while the collector is still at level 1.
        Money cost = ship.GetUpgradeCost(10);

        Assert.True(ship.Upgrade(10));

        Assert.Equal(10, ship.Level);
        Assert.Equal(money - cost.Value, island.Island.Money.Value, 6);
        // The event carries the levels gained, 10 - 1 = 9, not the level reached.
        Assert.Equal(9, Assert.Single(heard).value);
        Assert.True(island.Island.MortgageCollectSpeed.Value > rate);
        island.Island.Money.Value = 0;
        Assert.False(ship.Upgrade(11));
        Assert.Equal(10, ship.Level);
    }
}
