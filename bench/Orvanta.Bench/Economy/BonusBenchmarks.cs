/*
 * Measures the price-bonus, affordability and achievement code on data held in memory. Setup
 * parses hand-written table rows into one commodity, twenty cards, twelve keepers, 48 achievement
 * rows and a level-120 shop, so parsing stays outside the measured time. The benchmarks then only
 * query or recompute those shared objects. The card calculator must be filled before the shop
 * receives it, since the shop and OrderMultipliers use the same instance.
 */
using BenchmarkDotNet.Attributes;
using Orvanta.Game.Economy;
using Restaurant;

namespace Orvanta.Bench.Economy;

/// <summary>What every order and every island event costs once cards and special keepers apply.</summary>
[MemoryDiagnoser]
public class BonusBenchmarks
{
    private CommodityData m_Commodity = null!;
    private CardAdditionCalculator m_Cards = null!;
    private MagicStoreKeeperDataCollection m_Keepers = null!;
    private AchievementComponent m_Achievements = null!;
    private MoneyChangedEventArgs m_Earned = null!;
    private ShopEconomy m_Shop = null!;

    [GlobalSetup]
    public void Setup()
    {
        var commodity = new DRCommodity();
        commodity.ParseDataRow(",1,1,1.5,Lemonade,commodity.name.1,food/lemonade,500,icon_a,icon_b", null);
        m_Commodity = new CommodityData(commodity);

        var cards = new Dictionary<int, CardData>();
        for (int id = 1; id <= 20; id++)
        {
            // The dictionary key and the row's first value are the same id. UpdateCards runs only
            // after the loop, when all twenty cards and their levels are in place.
            var row = new DRCard();
            row.ParseDataRow($",{id},1,1,t,d,0.1,0,{id},s", null);
            cards[id] = new CardData(row) { level = 3 };
        }
        m_Cards = new CardAdditionCalculator(cards);
        m_Cards.UpdateCards();

        var keepers = new List<MagicStoreKeeperData>();
        for (int id = 1; id <= 12; id++)
        {
            var row = new DRMagicStoreKeeper();
            row.ParseDataRow($",{id},1,201,100,0.1,0.05,n,{id - 1},{id},#FFFFFF,#FFFFFF,f", null);
            // The last argument cycles through 1, 2, 3, 0, so three of the twelve keepers get each
            // value from 0 to 3.
            keepers.Add(new MagicStoreKeeperData(row, null, id % 4));
        }
        m_Keepers = new MagicStoreKeeperDataCollection(keepers);

        var stages = new List<DRAchievement>();
        for (int type = 1; type <= 8; type++)
        {
            for (int stage = 1; stage <= 6; stage++)
            {
                var row = new DRAchievement();
                // Type 3, stage 2 gives id 32 and the amount 100. Ids stay unique because the
                // stage never reaches 10.
                row.ParseDataRow($",{type * 10 + stage},{type},{type},{Math.Pow(10, stage)},1,t,d,5,s", null);
                stages.Add(row);
            }
        }
        m_Achievements = new AchievementComponent(new Orvanta.Engine.Settings.SettingStore(Path.Combine(Path.GetTempPath(), "orvanta-bench-unused.json")));
        m_Achievements.InitAchievementList(stages, null);
        // Built once and reused, so CountMoneyAdded measures the handling of the event and not its
        // creation.
        m_Earned = new MoneyChangedEventArgs(new Island(), new Money(12.5));

        var shopRow = new DRShop();
        shopRow.ParseDataRow(",1,1.07,4,1,\"10,25,50,100\",\"a,b\",1,shop.name.1,1,\"0,0,-1.2\",\"a,b\",\"s1,s2\"", null);
        var shop = new ShopData { level = 120 };
        shop.UpdateConfig(shopRow);
        m_Shop = new ShopEconomy(shop, new Island());
        m_Shop.SetCardCalculator(m_Cards);
    }

    /// <summary>A shop's upgrade flag asks this every frame while the flag is on.</summary>
    [Benchmark]
    public bool CanAffordNextLevel() => m_Shop.CanAffordNextLevel;

    /// <summary>The card and keeper factors of one order's price.</summary>
    [Benchmark]
    public float OrderMultipliers() =>
        (1f + m_Cards.GetAddition(m_Commodity)) * (1f + m_Cards.GetProfitAddition(1))
        * (1f + m_Keepers.Addition) * (1f + m_Keepers.GetAddition(m_Commodity));

    /// <summary>The collector empties a till: every chain of the island sees the money added.</summary>
    [Benchmark]
    public void CountMoneyAdded() => m_Achievements.OnEvent(null, m_Earned);

    /// <summary>A keeper level-up rebuilds the sums.</summary>
    [Benchmark]
    public float KeeperSums()
    {
        // Returning the total after the rebuild gives the benchmark a result to consume, so the
        // work can't be optimized away.
        m_Keepers.Recompute();
        return m_Keepers.TotalAddition;
    }

    /// <summary>
    /// Lets ShopEconomy be built without a running game: payments are refused and events dropped.
    /// The money objects are created once per island, so reading them allocates nothing.
    /// </summary>
    private sealed class Island : IIslandEconomy
    {
        public int IslandId => 1;
        public Money Money { get; } = new();
        public Coin Coin { get; } = new();
        public Money profitSpeed { get; } = new();
        public bool UseMoney(Money cost) => false;
        public bool UseCoin(int n) => false;
        public void InvokeEvent(ShopGameEventArgs e)
        {
        }
    }
}
