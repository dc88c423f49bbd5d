/*
 * Checks commodity research: its price and duration per level, finishing by time, by video or with
 * coins, and the schedule that polls it. The first half drives CommodityData directly by moving
 * the scope's clock and calling CheckFinish, since a level rises only when something checks. The
 * middle part lets ScheduleManager do that checking. The last part goes through ShopEconomy, which
 * takes money or coins from a fake island shared by the shop and the assertions.
 */
using Orvanta.Game.Economy;

namespace Orvanta.Game.Tests.Economy;

[Collection(EconomyStaticsCollection.Name)]
public sealed class ResearchTests : IDisposable
{
    private readonly EconomyScope m_Scope = new();
    /// <summary>
    /// Initialisers run in the order they are written, so the scope is in place before the island
    /// is created.
    /// </summary>
    private readonly IslandData m_Island = new() { money = new Money(1_000_000) };
    private readonly FakeIsland m_Game;

    public ResearchTests()
    {
        m_Scope.UseTables();
        // Built here because a field initialiser cannot use another instance field. The fake holds
        // the same island object as m_Island, so payments made by a shop can be read from either.
        m_Game = new FakeIsland(m_Island, new Coin(100));
    }

    public void Dispose() => m_Scope.Dispose();

    /// <summary>
    /// Needs the tables loaded by the constructor, as the row for commodity 1 is looked up at the
    /// call.
    /// </summary>
    private static CommodityData Commodity(int level = 0) =>
        new(RestaurantGameEntry.GetRow<DRCommodity>(1)) { level = level };

    private TimeSpan Advance(double minutes)
    {
        m_Scope.Clock.Advance(TimeSpan.FromMinutes(minutes));
        return TimeSpan.FromMinutes(minutes);
    }

    [Fact]
    public void A_new_commodity_sells_at_the_row_price_and_researches_its_first_level_in_35_minutes()
    {
        CommodityData commodity = Commodity();
        Assert.Equal((0, 1d, 2d), (commodity.level, commodity.Price.Value, commodity.NextLevelPrice.Value));
        Assert.Equal(TimeSpan.FromMinutes(35), commodity.UpgradeTime);
        Assert.True(commodity.Upgradeable);
        // Nothing is running, so there is nothing to finish and the price is 0, although
        // UpgradeTime already shows 35 minutes.
        Assert.Equal(0, commodity.FinishUpgradeCoin);
    }

    /// <summary>
    /// The cost is 500 x 7^level, where level is the one already reached: 500 x 7 = 3500, and 500 x
    /// 2401 = 1,200,500 for the step from 4 to 5.
    /// </summary>
    [Theory]
    [InlineData(0, 500d)]
    [InlineData(1, 3500d)]
    [InlineData(4, 1_200_500d)]
    public void Each_research_level_costs_seven_times_the_one_before(int level, double cost)
    {
        Assert.Equal(cost, Commodity(level).UpgradeCost.Value);
    }

    /// <summary>
    /// The argument is the level being researched, 1 to 5. Anything outside the table, 0 as well as
    /// 6, gets 600,000 minutes instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(1, 35)]
    [InlineData(2, 65)]
    [InlineData(3, 250)]
    [InlineData(4, 490)]
    [InlineData(5, 730)]
    [InlineData(6, 600_000)]
    [InlineData(0, 600_000)]
    public void Research_durations_follow_the_table(int level, int minutes)
    {
        Assert.Equal(TimeSpan.FromMinutes(minutes), CommodityData.GetLevelUpgradeTime(level));
    }

    /// <summary>
    /// The division by 240 rounds up: 240 seconds cost 1 coin, 241 cost 2, and 2100 / 240 = 8.75
    /// costs 9. Zero or negative time costs nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(240, 1)]
    [InlineData(241, 2)]
    [InlineData(2100, 9)]
    [InlineData(-30, 0)]
    public void Finishing_with_coins_costs_one_coin_per_started_240_seconds(int seconds, int coins)
    {
        Assert.Equal(coins, CommodityData.CalcFinishUpgradeCoin(TimeSpan.FromSeconds(seconds)));
    }

    [Fact]
    public void Research_finishes_when_its_time_is_up_and_the_next_level_takes_the_next_duration()
    {
        CommodityData commodity = Commodity();
        int finished = 0;
        commodity.onUpgradeFinished += (_, _) => finished++;

        Assert.True(commodity.Upgrade());
        // A running research refuses a second start, so its start time is not reset.
        Assert.False(commodity.Upgrade());
        Advance(34);
        commodity.CheckFinish();
        Assert.Equal((0, true, TimeSpan.FromMinutes(1), 1), (commodity.level, commodity.Upgrading, commodity.GetUpgradeLeftTime(), commodity.FinishUpgradeCoin));
        Advance(1);
        commodity.CheckFinish();
        // The second check finds no research running. It must neither add another level nor raise
        // the event again.
        commodity.CheckFinish();

        Assert.Equal((1, false, 1), (commodity.level, commodity.Upgrading, finished));
        Assert.Equal(TimeSpan.FromMinutes(65), commodity.UpgradeTime);
        Assert.Equal(2d, commodity.Price.Value);
    }

    [Fact]
    public void Two_videos_finish_the_first_level_at_once_and_a_video_without_research_changes_nothing()
    {
        CommodityData commodity = Commodity();
        // The result tells whether no waiting time remains, not whether something was shortened.
        // With no research running it is true, and level and state stay as they were.
        Assert.True(commodity.SpeedUpTime());
        Assert.Equal((0, false), (commodity.level, commodity.Upgrading));

        commodity.Upgrade();
        // A video takes off 30 minutes: 35 - 30 leaves 5, so the result is false. The next one
        // uses up the rest and finishes the level within the same call, without CheckFinish.
        Assert.False(commodity.SpeedUpTime());
        Assert.Equal(TimeSpan.FromMinutes(5), commodity.GetUpgradeLeftTime());
        Assert.True(commodity.SpeedUpTime());
        Assert.Equal((1, false), (commodity.level, commodity.Upgrading));
    }

    [Fact]
    public void Reducing_the_time_shortens_only_a_running_research()
    {
        CommodityData commodity = Commodity();
        commodity.ReduceUpgradeTime();
        // With nothing running the call has no effect, so time cannot be taken off in advance.
        Assert.Equal(TimeSpan.FromMinutes(35), commodity.UpgradeTime);

        commodity.Upgrade();
        commodity.ReduceUpgradeTime();
        Assert.Equal(TimeSpan.FromMinutes(5), commodity.GetUpgradeLeftTime());
        commodity.ReduceUpgradeTime();
        // Taking 30 from the remaining 5 minutes finishes the level. The surplus is not carried
        // over: the next research has its full 65 minutes.
        Assert.Equal((1, TimeSpan.FromMinutes(65)), (commodity.level, commodity.UpgradeTime));
    }

    [Fact]
    public void The_last_level_cannot_be_researched()
    {
        CommodityData commodity = Commodity(CommodityData.MaxLevel);
        Assert.True(commodity.IsMax);
        Assert.False(commodity.Upgradeable);
        Assert.False(commodity.Upgrade());
    }

    // How far the clock is turned back after 20 of the 35 minutes, in hours (a day, ten years).
    [Theory]
    [InlineData(3d)]
    [InlineData(24d)]
    [InlineData(87660d)]
    public void A_clock_turned_back_neither_lengthens_the_wait_beyond_the_duration_nor_shortens_the_research(double hoursBack)
    {
        CommodityData commodity = Commodity();
        int finished = 0;
        commodity.onUpgradeFinished += (_, _) => finished++;
        commodity.Upgrade();
        Advance(20);

        m_Scope.Clock.Advance(TimeSpan.FromHours(-hoursBack));
        // By plain subtraction the time passed would be negative and the wait longer than the
        // research itself, 195 minutes for the row of 3 hours. It is held to the full 35 minutes,
        // and the coin price follows: 2100 / 240 rounds up to 9.
        Assert.Equal(TimeSpan.FromMinutes(35), commodity.GetUpgradeLeftTime());
        Assert.Equal(9, commodity.FinishUpgradeCoin);
        // A check on the turned-back clock must leave the stored start alone. If it moved the
        // start to the present, the 20 minutes already waited would be lost or the later finish
        // would come too early.
        commodity.CheckFinish();

        // Back to the true time plus two minutes: 22 of the 35 minutes have passed.
        m_Scope.Clock.Advance(TimeSpan.FromHours(hoursBack) + TimeSpan.FromMinutes(2));
        commodity.CheckFinish();
        Assert.Equal(0, finished);
        Assert.Equal(TimeSpan.FromMinutes(13), commodity.GetUpgradeLeftTime());
        Advance(13);
        commodity.CheckFinish();
        commodity.CheckFinish();
        Assert.Equal((1, 1), (finished, commodity.level));
    }

    [Fact]
    public void Research_started_before_the_game_closed_finishes_within_the_first_second_of_the_next_play()
    {
        var player = PlayerData.CreateSample();
        CommodityData started = player.GetIslandData(1)!.GetShopData(0)!.commodityData;
        started.Upgrade();
        string saved = player.ToJson();

        // 36 minutes exceed the 35 needed, but reading the record does not finish the research.
        // That is left to the first check by the schedule.
        Advance(36);
        CommodityData read = PlayerData.FromJson(saved).GetIslandData(1)!.GetShopData(0)!.commodityData;
        var schedules = new ScheduleManager();
        schedules.Add(read);
        // Half a second only adds to the schedule's running time. The second half completes one
        // second and sets off the check.
        schedules.Update(0.5f);
        Assert.Equal(0, read.level);
        schedules.Update(0.5f);

        Assert.Equal((1, false), (read.level, read.Upgrading));
    }

    [Fact]
    public void The_schedule_checks_each_enabled_item_once_a_second_in_order_without_duplicates()
    {
        var order = new List<string>();
        var first = new Schedule("first", order) { Enabled = true };
        var idle = new Schedule("idle", order);
        var last = new Schedule("last", order) { Enabled = true };
        var schedules = new ScheduleManager();
        Assert.True(schedules.Add(first));
        Assert.False(schedules.Add(first));
        schedules.Add(idle);
        schedules.Add(last);

        // 119 frames of 1/60 second are about 1.98 seconds, so one check is due and the second is
        // not. Stopping one frame short of two seconds keeps rounding in the float sum from
        // deciding the result.
        for (int frame = 0; frame < 119; frame++)
            schedules.Update(1f / 60f);

        // The idle item is passed over but stays registered, hence the count of 3. The refused
        // duplicate neither counts nor gets a second check.
        Assert.Equal(["first", "last"], order);
        Assert.Equal(3, schedules.Count);
    }

    [Fact]
    public void A_shop_pays_research_with_money_once_however_often_it_is_tapped()
    {
        ShopEconomy shop = Shop();
        double before = m_Island.money.Value;

        Assert.True(shop.UpgradeCommodity());
        // The second tap meets a running research and must return before paying. The 500 is taken
        // once, and the same sum is added to MoneySpent once, which later decides the beans.
        Assert.False(shop.UpgradeCommodity());

        Assert.Equal(before - 500, m_Island.money.Value);
        Assert.Equal(500d, m_Island.MoneySpent.Value);
        var research = Assert.Single(m_Game.Events.OfType<ShopGameEventCommodityResearch>());
        Assert.Same(shop.Data.commodityData, research.commodityData);
        Assert.True(shop.Data.commodityData.Upgrading);
    }

    [Fact]
    public void Research_without_the_money_changes_nothing()
    {
        // One short of the 500 for the first level. The payment has to succeed before the research
        // starts or the event is sent.
        m_Island.money.Value = 499;
        ShopEconomy shop = Shop();
        Assert.False(shop.UpgradeCommodity());
        Assert.Equal((499d, false), (m_Island.money.Value, shop.Data.commodityData.Upgrading));
        Assert.Empty(m_Game.Events);
    }

    [Fact]
    public void Finishing_with_coins_pays_the_price_once_and_never_takes_more_coins_than_held()
    {
        ShopEconomy shop = Shop();
        Assert.False(shop.FinishCommodityUpgradeByCoin());
        shop.UpgradeCommodity();
        Advance(5);

        // After 5 minutes 30 remain, 1800 / 240 = 7.5, so the price is 8. Seven coins are refused
        // whole, with no part payment.
        m_Game.Coin.Value = 7;
        Assert.False(shop.FinishCommodityUpgradeByCoin());
        Assert.Equal(7, m_Game.Coin.Value);

        m_Game.Coin.Value = 8;
        Assert.True(shop.FinishCommodityUpgradeByCoin());
        // The research is over, so the second call returns false and the coins stay at 0 instead
        // of going negative.
        Assert.False(shop.FinishCommodityUpgradeByCoin());
        Assert.Equal((0, 1), (m_Game.Coin.Value, shop.Data.commodityData.level));
    }

    [Fact]
    public void A_shop_takes_half_an_hour_off_its_running_research()
    {
        ShopEconomy shop = Shop();
        shop.UpgradeCommodity();
        shop.ReduceCommodityUpgradeTime();
        Assert.Equal(TimeSpan.FromMinutes(5), shop.Data.commodityData.GetUpgradeLeftTime());
    }

    /// <summary>
    /// Each call gives a fresh shop selling row 1's commodity at research level 0, paid from the
    /// shared fake island.
    /// </summary>
    private ShopEconomy Shop() => new(new ShopData(new ShopConfig { shopId = 1 }), m_Game);

    private sealed class Schedule(string name, List<string> order) : ISchedule
    {
        public bool Enabled { get; set; }

        public bool IsEnabled() => Enabled;

        /// <summary>
        /// Adds its name to the list shared by the items, so the list shows both how often and in
        /// what order the manager made its checks.
        /// </summary>
        public void CheckSchedule() => order.Add(name);
    }
}
