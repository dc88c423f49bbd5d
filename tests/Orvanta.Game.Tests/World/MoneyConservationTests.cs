/*
 * Runs the island for two rounds of 60 seconds with a prestige between them and balances a
 * MoneyLedger after each second. The runs vary the random seed, the spawning speed and the number
 * of shops.
 */
using Orvanta.Engine.Core;
using Orvanta.Game.Economy;
using Orvanta.Game.World;

namespace Orvanta.Game.Tests.World;

/// <summary>Over whole runs, what visitors pay ends up in the island's money, in a till or in the collector's load.</summary>
[Collection(SerialCollection.Name)]
public sealed class MoneyConservationTests
{
    public static TheoryData<int, bool, int> Runs() => new()
    {
        // seed, fast spawning, shops opened
        { 1, false, 1 },
        { 2, true, 1 },
        { 3, false, 4 },
        { 4, true, 8 },
        { 5, true, 3 },
        { 6, false, 8 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void No_money_is_created_or_lost_with_a_prestige_in_the_middle(int seed, bool fast, int shops)
    {
        using var island = new IslandFixture();
        GameRandom.Seed(seed);
        ShopGame game = island.Island;
        var ledger = new MoneyLedger(game);
        game.Manager!.Reset();
        game.UpdateCollectSpeed();
        for (int round = 0; round < 2; round++)
        {
            // Pays for the unlocks. The ledger's held sum covers only tills and the collector's
            // load, so this gift does not upset the balance.
            game.Money.Value += 1e12;
            // Shop 0 needs no unlocking, so a count of 4 unlocks 1, 2 and 3, and a count of 1
            // unlocks none.
            for (int i = 1; i < shops; i++)
                game.UnlockShop(i, CurrencyType.Money);
            if (fast)
                game.visitorSolicitController.AddSolicitVisitorSpeedUpTime(1000);
            if (round == 1)
                game.AddProfitDoubleTime(30);
            for (int second = 0; second < 60; second++)
            {
                ledger.WatchNewShops();
                island.StepSeconds(1f);
                ledger.AssertBalanced();
                Assert.True(game.Manager == null || game.Manager.Money.Value <= game.Manager.Capacity.Value);
            }
            // Without payments the ledger would balance at zero and prove nothing.
            Assert.True(ledger.Paid > 0);
            if (round == 0)
            {
                // The ledger adds what the tills and the collector hold to its wiped sum before it
                // starts the upgrade, which clears them.
                ledger.Prestige();
                Assert.True(island.StepUntil(() => game.State == GameState.Play && game.Manager != null, 10f));
                game.Manager!.Reset();
                ledger.AssertBalanced();
            }
        }
        Assert.True(ledger.Deposited > 0);
    }
}
