/*
 * Checks how a player's saved record is written to JSON and read back, down to islands, shops,
 * research, keepers and the collector. Whole players go through PlayerData.ToJson and FromJson,
 * while single records use the Write and Read helpers at the end. The tests fix the exact text and
 * member order, then feed in records with unknown, missing, out-of-range or outdated members and
 * check what the reader makes of them. Tables, clock and log come from the scope, which has to
 * have its tables loaded before a record looks up its rows.
 */
using System.Text.Json;
using Orvanta.Game.Economy;

namespace Orvanta.Game.Tests.Economy;

[Collection(EconomyStaticsCollection.Name)]
public sealed class PersistedRecordTests : IDisposable
{
    /// <summary>
    /// The exact text of a new player, odd member spellings included. Renaming or reordering a
    /// stored member changes this text, and a renamed member would no longer be found in existing
    /// saves. The 21000000000 ticks are 2100 seconds, the 35 minutes of the first research.
    /// </summary>
    private const string NewPlayer =
        "{\"coin\":{\"currencyType\":0,\"value\":0},\"m_CreateAtTicks\":638501544000000000,\"guideStep\":0,\"islandList\":[" +
        "{\"money\":{\"currencyType\":1,\"value\":800},\"level\":1,\"islandId\":1,\"reputation\":0," +
        "\"MoneySpent\":{\"currencyType\":1,\"value\":0},\"m_LeaveTimeTicks\":0,\"manager\":{\"level\":3000,\"m_TurboTimeTicks\":0}," +
        "\"magicStoreKeepers\":[],\"shopIndexs\":[0],\"shopsList\":[{\"index\":0,\"_shopConfigId\":0,\"level\":1," +
        "\"money\":{\"currencyType\":1,\"value\":0},\"commodityData\":{\"commodityId\":1,\"level\":0,\"isUpgrading\":false," +
        "\"_serialUpgradeStartTime\":0,\"_upgradeTimeTicks\":21000000000},\"PowerStepLevelCount\":50}]," +
        "\"m_PromotionEndTimeTicks\":-1}],\"_tickFreeCoinFecthTime\":0,\"_tickFreeTreasureBoxTime\":0}";

    /// <summary>
    /// A player in mid-game with most members set to something other than their default, so that a
    /// member lost in reading shows up as a difference. 150000000000 ticks are 250 minutes, and the
    /// turbo and promotion deadlines lie 864000000000 ticks, one day, after the start.
    /// </summary>
    private const string Player =
        "{\"coin\":{\"currencyType\":0,\"value\":25},\"m_CreateAtTicks\":638501544000000000,\"guideStep\":0,\"islandList\":[" +
        "{\"money\":{\"currencyType\":1,\"value\":1234.5},\"level\":2,\"islandId\":1,\"reputation\":7," +
        "\"MoneySpent\":{\"currencyType\":1,\"value\":1500000000},\"m_LeaveTimeTicks\":638501544000000000," +
        "\"manager\":{\"level\":12,\"m_TurboTimeTicks\":638502408000000000},\"magicStoreKeepers\":[{\"id\":1,\"level\":2}]," +
        "\"shopIndexs\":[0,3],\"shopsList\":[" +
        "{\"index\":0,\"_shopConfigId\":1,\"level\":60,\"money\":{\"currencyType\":1,\"value\":42}," +
        "\"commodityData\":{\"commodityId\":1,\"level\":2,\"isUpgrading\":true,\"_serialUpgradeStartTime\":638501544000000000," +
        "\"_upgradeTimeTicks\":150000000000},\"PowerStepLevelCount\":50}," +
        "{\"index\":3,\"_shopConfigId\":2,\"level\":5,\"money\":{\"currencyType\":1,\"value\":0}," +
        "\"commodityData\":{\"commodityId\":2,\"level\":0,\"isUpgrading\":false,\"_serialUpgradeStartTime\":0," +
        "\"_upgradeTimeTicks\":21000000000},\"PowerStepLevelCount\":50}]," +
        "\"m_PromotionEndTimeTicks\":638502408000000000}],\"_tickFreeCoinFecthTime\":638501544000000000,\"_tickFreeTreasureBoxTime\":0}";

    private readonly EconomyScope m_Scope = new();

    /// <summary>
    /// Shops, commodities and keepers look up their table rows by id, so the tables have to be in
    /// place before a test creates or reads a record.
    /// </summary>
    public PersistedRecordTests() => m_Scope.UseTables();

    public void Dispose() => m_Scope.Dispose();

    [Fact]
    public void New_player_is_written_member_by_member_in_declaration_order()
    {
        PlayerData sample = PlayerData.CreateSample();
        Assert.Equal(NewPlayer, sample.ToJson());
    }

    [Fact]
    public void New_player_starts_on_island_one_with_everything_due()
    {
        PlayerData sample = PlayerData.CreateSample();
        IslandData island = sample.GetIslandData(1)!;
        ShopData shop = island.GetShopData(0)!;
        Assert.Equal((800d, 3000, 0, 1), (sample.Money.Value, island.manager.level, sample.coin.Value, island.Shops.Count));
        Assert.Equal((1, 1, 0d), (shop.commodityData.CommodityId, shop.level, shop.money.Value));
        // DateTime.MinValue means "not set" for both free rewards, which makes them due at once.
        // The creation time is taken from the scope's clock.
        Assert.Equal((DateTime.MinValue, DateTime.MinValue, EconomyScope.Start), (sample.FreeCoinFecthTime, sample.FreeTreasureBoxTime, sample.CreateAt));
    }

    [Fact]
    public void Reading_then_writing_gives_the_same_text()
    {
        PlayerData player = PlayerData.FromJson(Player);
        // The text is compared before manager.turbo is read further down. The stored deadline is a
        // day ahead, longer than one turbo, and reading it would cap it and change what is
        // written.
        Assert.Equal(Player, player.ToJson());

        IslandData island = player.GetIslandData(1)!;
        Assert.Equal((25, 1234.5, 7, 1.5e9), (player.coin.Value, island.money.Value, island.Reputation, island.MoneySpent.Value));
        Assert.Equal(EconomyScope.Start, island.LastLeaveTime);
        Assert.True(island.manager.turbo);
        Assert.Equal(2, island.magicStoreKeepers.Single().level);
        Assert.Equal([0, 3], island.Shops.Keys);
        Assert.Equal(3, island.MaxUnlockShopIndex);
        // Config is not stored. It is found again from the saved row id, here 2.
        Assert.Equal(2, island.GetShopData(3)!.Config!.Id);
        CommodityData research = island.GetShopData(0)!.commodityData;
        Assert.Equal((true, EconomyScope.Start, TimeSpan.FromMinutes(250)), (research.isUpgrading, research.upgradeStartTime, research.upgradeTime));
        Assert.Equal(EconomyScope.Start.AddDays(1), island.PromotionEndTime);
        Assert.Equal(EconomyScope.Start, player.FreeCoinFecthTime);
    }

    [Fact]
    public void Members_the_reader_does_not_know_are_ignored()
    {
        // Unknown members are put in at several depths and in several shapes: a number, an object,
        // an array holding an object with null. The reader has to skip each value as a whole to
        // find the next known member.
        string extended = Player
            .Replace("{\"coin\":", "{\"version\":3,\"coin\":")
            .Replace("\"reputation\":7,", "\"reputation\":7,\"game\":{\"instanceID\":0},\"tags\":[\"a\",{\"b\":null}],")
            .Replace("\"level\":60,", "\"level\":60,\"IsNew\":true,")
            .Replace("\"isUpgrading\":true,", "\"isUpgrading\":true,\"Config\":{\"Id\":1},");
        // Replace returns the text unchanged when it finds nothing. This guards against a test
        // that passes only because no member was added.
        Assert.NotEqual(Player, extended);
        Assert.Equal(Player, PlayerData.FromJson(extended).ToJson());
    }

    [Fact]
    public void Missing_members_keep_their_defaults()
    {
        // The island has no id and is still found as island 1, so that is the default. Levels
        // start at 1, money at 0, and the creation time is the current time on the clock.
        PlayerData player = PlayerData.FromJson("{\"islandList\":[{\"shopIndexs\":[2],\"shopsList\":[{\"index\":2}]}]}");
        IslandData island = player.GetIslandData(1)!;
        Assert.Equal((1, 1, 0d), (island.level, island.manager.level, island.money.Value));
        Assert.Equal(1, island.GetShopData(2)!.level);
        Assert.Equal(EconomyScope.Start, player.CreateAt);
    }

    /// <summary>
    /// ThrowsAny also accepts types derived from JsonException. Valid JSON of the wrong kind, such
    /// as an array or a number, has to fail the same way as broken text, so a caller needs to catch
    /// one type only.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("\"coin\"")]
    [InlineData("12")]
    [InlineData("not json")]
    [InlineData("")]
    public void Text_that_is_no_record_fails_as_a_json_error(string text) =>
        Assert.ThrowsAny<JsonException>(() => PlayerData.FromJson(text));

    /// <summary>
    /// The first value is the largest long, beyond the last tick DateTime can hold; -5 lies before
    /// the first, and 1e30 does not fit a long at all. All three have to be read without an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("9223372036854775807")]
    [InlineData("-5")]
    [InlineData("1e30")]
    public void A_date_outside_the_calendar_reads_as_not_set_and_a_leave_time_not_set_pays_no_time_away(string ticks)
    {
        PlayerData player = PlayerData.FromJson($"{{\"_tickFreeCoinFecthTime\":{ticks},\"islandList\":[{{\"m_LeaveTimeTicks\":{ticks}}}]}}");
        Assert.Equal(DateTime.MinValue, player.FreeCoinFecthTime);
        // A leave time that is not set reads as the current time, not as DateTime.MinValue.
        // Otherwise the time away would span centuries and be paid out as such.
        Assert.Equal((EconomyScope.Start, TimeSpan.Zero), (player.GetIslandData(1)!.LastLeaveTime, player.GetIslandData(1)!.LeaveTime));
    }

    [Fact]
    public void A_promotion_that_has_ended_is_not_written_again()
    {
        var island = new IslandData();
        // -1 is what is stored while no promotion has been set.
        Assert.Contains("\"m_PromotionEndTimeTicks\":-1", Write(island));

        DateTime end = EconomyScope.Start.AddHours(2);
        island.PromotionEndTime = end;
        Assert.Contains($"\"m_PromotionEndTimeTicks\":{end.Ticks}", Write(island));

        m_Scope.Clock.Advance(TimeSpan.FromHours(5));
        // Five hours have passed, so an end at hour 4 is already over. Writing skips it and keeps
        // the ticks stored before, which is why the island read back still has the end at hour 2.
        island.PromotionEndTime = EconomyScope.Start.AddHours(4);
        IslandData reread = Read<IslandData>(Write(island));
        Assert.Equal(end, reread.PromotionEndTime);
    }

    [Fact]
    public void A_shop_without_a_position_is_not_written()
    {
        var island = new IslandData();
        // Index -1 means the shop has no position on the map. It may be held in memory, but both
        // the index list and the shop list leave it out, so the two stay in step when read back.
        island.AddShopData(-1, new ShopData(1));
        island.AddShopData(2, new ShopData(2));
        // An index that is taken refuses a second shop and returns false.
        Assert.False(island.AddShopData(2, new ShopData(1)));

        string json = Write(island);
        Assert.Contains("\"shopIndexs\":[2]", json);
        Assert.Single(Read<IslandData>(json).Shops);
    }

    [Fact]
    public void A_saved_keeper_whose_row_is_gone_is_dropped_with_a_warning()
    {
        // The table has a row for keeper 1 but none for 99. The unknown keeper is dropped and
        // named in a warning, while the known one keeps its level; the rest of the island is still
        // read.
        string json = "{\"magicStoreKeepers\":[{\"id\":1,\"level\":3},{\"id\":99,\"level\":2}]}";
        IslandData island = Read<IslandData>(json);
        MagicStoreKeeperData kept = Assert.Single(island.magicStoreKeepers);
        Assert.Equal((1, 3, 1), (kept.id, kept.level, kept.Config!.Id));
        Assert.Contains(m_Scope.Logged, line => line.StartsWith("Warning") && line.Contains("99"));
    }

    [Fact]
    public void A_shop_whose_row_sells_another_commodity_starts_that_commodity_afresh()
    {
        // Row 2 sells commodity 2, but the save holds commodity 1 at level 3. The row wins: the
        // shop gets commodity 2 at research level 0, while its own level 9 stays.
        string json = "{\"index\":0,\"_shopConfigId\":2,\"level\":9,\"commodityData\":{\"commodityId\":1,\"level\":3}}";
        ShopData shop = Read<ShopData>(json);
        Assert.Equal((2, 0, 9), (shop.commodityData.CommodityId, shop.commodityData.level, shop.level));
    }

    /// <summary>
    /// The shop starts under row 1 with research level 3. Placing it under row 1 again keeps that
    /// level; placing it under row 2 brings in commodity 2 at level 0. The index comes from the
    /// map's shopIndex in both cases.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 3)]
    [InlineData(2, 2, 0)]
    public void A_shop_the_map_places_under_a_row_sells_that_rows_commodity_and_keeps_research_of_the_same(int shopId, int commodity, int research)
    {
        var shop = new ShopData(new ShopConfig { shopId = 1 });
        shop.commodityData.level = 3;

        shop.UpdateFromMapConfig(new ShopConfig { shopIndex = 2, shopId = shopId });

        Assert.Equal((commodity, research, 2), (shop.commodityData.CommodityId, shop.commodityData.level, shop.Index));
    }

    [Fact]
    public void A_shop_whose_row_is_gone_keeps_its_saved_row_id()
    {
        string json = "{\"index\":4,\"_shopConfigId\":77,\"level\":3}";
        ShopData shop = Read<ShopData>(json);
        Assert.Null(shop.Config);
        // The saved id outlives the missing row. Writing the id of the absent Config instead would
        // lose 77 on the next save.
        Assert.Contains("\"_shopConfigId\":77", Write(shop));
    }

    /// <summary>
    /// Keepers are held to 0 to 100 and research to 0 to 5. 1e12 does not fit an int, yet it ends
    /// at the upper limit like the largest int does, rather than wrapping round or failing.
    /// </summary>
    [Theory]
    [InlineData("2147483647", 100, 5)]
    [InlineData("-7", 0, 0)]
    [InlineData("1e12", 100, 5)]
    public void A_keeper_or_research_level_beyond_its_range_is_brought_into_it_with_a_warning(string stored, int keeper, int research)
    {
        IslandData island = Read<IslandData>(
            $"{{\"magicStoreKeepers\":[{{\"id\":1,\"level\":{stored}}}],\"shopIndexs\":[0],\"shopsList\":[{{\"index\":0,\"commodityData\":{{\"level\":{stored}}}}}]}}");

        Assert.Equal((keeper, research), (island.magicStoreKeepers.Single().level, island.GetShopData(0)!.commodityData.level));
        Assert.True(float.IsFinite(island.MagicStoreKeeperAddition));
        // One warning for the keeper and one for the research, each quoting the number as it stood
        // in the text, for example 1e12.
        Assert.Equal(2, m_Scope.Logged.Count(line => line.StartsWith("Warning") && line.Contains(stored)));
    }

    [Fact]
    public void A_collector_read_at_level_zero_starts_at_level_one()
    {
        // Level 0 is raised to 1, the lowest level of a collector, and a negative deadline counts
        // as no turbo.
        IslandData island = Read<IslandData>("{\"manager\":{\"level\":0,\"m_TurboTimeTicks\":-1}}");
        Assert.Equal((1, false), (island.manager.level, island.manager.turbo));
    }

    /// <summary>
    /// Writes one record with the stored-data context, so that a test can look at an island or a
    /// shop without building a whole player.
    /// </summary>
    private static string Write<T>(T record) => StoredJson.Write(record, RestaurantJsonContext.Stored);

    /// <summary>
    /// The report is new for each call and carries the record's type name.
    /// </summary>
    private static T Read<T>(string text) => StoredJson.Read<T>(text, RestaurantJsonContext.Stored, new StoredReadReport(typeof(T).Name));
}
