/*
 * Feeds whole, damaged and truncated record texts through a settings store and compares what the
 * game writes back with the fixture. Each test puts a text under its key, has
 * StoredTexts.ReadAndWrite do the round trip, and lets StoredTextDiff name the member paths that
 * differ. Those paths are held against the losses allowed for that damage, and the scope's log and
 * kept files show whether the damage was reported. The constructor must install the game tables
 * before a record is read.
 */
using Orvanta.Engine.Settings;
using Orvanta.Game.Economy;

namespace Orvanta.Game.Tests.Economy;

/// <summary>
/// The texts an earlier build stored read back and write back byte for byte. Damaged ones, as bad luck or a
/// cheating player leaves them, lose at most the damaged field or entry; a warning says what was changed, and the
/// damaged text is kept beside the store.
/// </summary>
[Collection(EconomyStaticsCollection.Name)]
public sealed class StoredTextTests : IDisposable
{
    /// <summary>
    /// Paths follow StoredTextDiff, so [1] is the entry whose own key is 1, not the second entry of
    /// the list.
    /// </summary>
    private const string Island = "islandList[1].";
    private const string Keepers = Island + "magicStoreKeepers";
    private const string Shops = Island + "shopsList";
    private const string Cards = PlayerCardCollection.SettingKey;
    private const string Chains = AchievementStateCollection.SettingKey;
    private const string Boxes = IslandComponent.SettingKey;
    private const string Account = StoredTexts.Account;
    private const string Player = StoredTexts.PlayerData;
    /// <summary>
    /// One whole shop entry as it stands in the fixture. The cases replace it as plain text, so it
    /// must match character for character; swapping it for a non-object may cost the shop and the
    /// island's shopIndexs, but no other shop.
    /// </summary>
    private const string Shop3 = "{\"index\":3,\"_shopConfigId\":4,\"level\":33,\"money\":{\"currencyType\":1,\"value\":3703.75},\"commodityData\":{\"commodityId\":4,\"level\":3,\"isUpgrading\":false,\"_serialUpgradeStartTime\":0,\"_upgradeTimeTicks\":21000000000},\"PowerStepLevelCount\":50}";

    /// <summary>
    /// xUnit builds a new instance of the class for each case, so each starts with a scope, log and
    /// store of its own.
    /// </summary>
    private readonly EconomyScope m_Scope = new();

    public StoredTextTests()
    {
        var (tables, failed) = EconomyTables.LoadGameTables();
        // A table that fails to load stops the test here, rather than showing up later as a
        // puzzling difference in a record.
        Assert.Empty(failed);
        m_Scope.UseTables(tables);
    }

    /// <summary>Key, what is damaged, its replacement, the member paths it may lose ("|" between them; none: nothing).</summary>
    public static TheoryData<string, string, string, string> Damages => new()
    {
        { Player, "\"level\":1,\"islandId\"", "\"level\":\"12\",\"islandId\"", Island + "level" },
        { Player, "\"money\":{\"currencyType\":1,\"value\":98765432109.87654}", "\"money\":null", Island + "money" },
        { Player, "\"value\":98765432109.87654", "\"value\":null", Island + "money" },
        { Player, "\"value\":98765432109.87654", "\"value\":NaN", Island + "money" },
        { Player, "\"value\":98765432109.87654", "\"value\":-5e13", Island + "money" },
        { Player, "\"value\":98765432109.87654", "\"value\":\"98765432109\"", Island + "money" },
        { Player, "\"value\":1375", "\"value\":Infinity", "coin" },
        { Player, "\"value\":1375", "\"value\":2.5", "coin" },
        { Player, "\"coin\":{\"currencyType\":0,\"value\":1375}", "\"coin\":\"lots\"", "coin" },
        { Player, "\"currencyType\":0,", "\"currencyType\":\"gold\",", "" },
        { Player, "\"reputation\":42", "\"reputation\":-Infinity", Island + "reputation" },
        { Player, "\"value\":1234567890123456.8", "\"value\":1e400", Island + "MoneySpent" },
        { Player, "\"level\":120", "\"level\":12.5", Shops + "[0].level" },
        { Player, "\"level\":87", "\"level\":1099511627776", Shops + "[1].level" },
        { Player, "\"level\":64", "\"level\":undefined", Shops + "[2].level" },
        { Player, "\"isUpgrading\":true", "\"isUpgrading\":\"true\"", Shops + "[1].commodityData.isUpgrading" },
        { Player, "\"isUpgrading\":true", "\"isUpgrading\":1", Shops + "[1].commodityData.isUpgrading" },
        { Player, "\"magicStoreKeepers\":[{\"id\":1,\"level\":0},{\"id\":2,\"level\":3},{\"id\":3,\"level\":6}]", "\"magicStoreKeepers\":{\"id\":1,\"level\":0}", Keepers },
        { Player, "{\"id\":2,\"level\":3}", "5", Keepers + "[2]" },
        { Player, "{\"id\":2,\"level\":3}", "[2,3]", Keepers + "[2]" },
        { Player, "{\"id\":2,\"level\":3}", "{\"id\":2,\"level\":\"3\"}", Keepers + "[2].level" },
        { Player, "{\"id\":3,\"level\":6}", "{\"id\":3,\"level\":2147483647}", Keepers + "[3].level" },
        { Player, "\"manager\":{\"level\":187,\"m_TurboTimeTicks\":638501545800000000}", "\"manager\":null", Island + "manager" },
        { Player, "\"manager\":{\"level\":187,", "\"manager\":{\"level\":\"187\",", Island + "manager.level" },
        { Player, "\"m_TurboTimeTicks\":638501545800000000", "\"m_TurboTimeTicks\":1e30", Island + "manager.m_TurboTimeTicks" },
        { Player, "\"shopIndexs\":[0,1,2,3,4,5]", "\"shopIndexs\":[0,0,0,0,0,0]", "" },
        { Player, "\"shopIndexs\":[0,1,2,3,4,5]", "\"shopIndexs\":[0,\"x\",2,3,4,5]", "" },
        { Player, "\"shopIndexs\":[0,1,2,3,4,5]", "\"shopIndexs\":[0,1]", "" },
        { Player, "\"shopIndexs\":[0,1,2,3,4,5]", "\"shopIndexs\":{}", "" },
        { Player, "{\"index\":3,", "{\"index\":\"3\",", "" },
        { Player, Shop3, "7", Shops + "[3]|" + Island + "shopIndexs" },
        { Player, Shop3, "null", Shops + "[3]|" + Island + "shopIndexs" },
        { Player, Shop3, "\"shop\"", Shops + "[3]|" + Island + "shopIndexs" },
        { Player, "\"_shopConfigId\":2,", "\"_shopConfigId\":\"2\",", Shops + "[1]" },
        { Player, "\"money\":{\"currencyType\":1,\"value\":1234.75}", "\"money\":{\"currencyType\":1,\"value\":\"1234.75\"}", Shops + "[1].money" },
        { Player, "\"commodityData\":{\"commodityId\":3,\"level\":2,", "\"commodityData\":{\"commodityId\":3,\"level\":2147483647,", Shops + "[2].commodityData.level" },
        { Player, "\"commodityData\":{\"commodityId\":3,\"level\":2,", "\"commodityData\":{\"commodityId\":3,\"level\":-3,", Shops + "[2].commodityData.level" },
        { Player, "\"commodityData\":{\"commodityId\":3,\"level\":2,", "\"commodityData\":{\"commodityId\":3,\"level\":\"2\",", Shops + "[2].commodityData.level" },
        { Player, "\"commodityData\":{\"commodityId\":4,\"level\":3,\"isUpgrading\":false,\"_serialUpgradeStartTime\":0,\"_upgradeTimeTicks\":21000000000}", "\"commodityData\":[4,3]", Shops + "[3].commodityData" },
        { Player, "\"_serialUpgradeStartTime\":638501544000000000", "\"_serialUpgradeStartTime\":9223372036854775807", "" },
        { Player, "\"PowerStepLevelCount\":50}]", "\"PowerStepLevelCount\":\"50\"}]", "" },
        { Player, "\"m_LeaveTimeTicks\":638501533800000031", "\"m_LeaveTimeTicks\":9223372036854775807", Island + "m_LeaveTimeTicks" },
        { Player, "\"m_LeaveTimeTicks\":638501533800000031", "\"m_LeaveTimeTicks\":\"yesterday\"", Island + "m_LeaveTimeTicks" },
        { Player, "\"m_PromotionEndTimeTicks\":638502012000000000", "\"m_PromotionEndTimeTicks\":-99", Island + "m_PromotionEndTimeTicks" },
        { Player, "\"m_CreateAtTicks\":638501544000000000", "\"m_CreateAtTicks\":\"x\"", "" },
        { Player, "\"_tickFreeCoinFecthTime\":638501436001234566", "\"_tickFreeCoinFecthTime\":true", "_tickFreeCoinFecthTime" },
        { Player, "\"guideStep\":0", "\"guideStep\":\"abc\"", "" },
        { Player, "\"islandId\":1", "\"islandId\":\"1\"", "" },
        { Player, "\"coin\":", "\"extra\":NaN,\"coin\":", "" },
        { Player, "\"coin\":", "\"coin\":{\"currencyType\":0,\"value\":1},\"coin\":", "" },
        { Player, "\"_tickFreeTreasureBoxTime\":638501109000000000}", "\"_tickFreeTreasureBoxTime\":638501109000000000}]garbage", "" },
        { Cards, "{\"num\":5,\"level\":1,\"CanUpgrade\":true,\"_cardId\":3}", "3", "cardList[3]|cardIds" },
        { Cards, "\"num\":5,", "\"num\":\"5\",", "cardList[3].num|cardList[3].CanUpgrade" },
        { Cards, "\"cardIds\":[2,3,4,5]", "\"cardIds\":[2,\"three\",4,5]", "" },
        { Cards, "\"_cardId\":3}", "\"_cardId\":\"3\"}", "" },
        { Chains, "\"Value\":1500.5", "\"Value\":NaN", "0_8.Value" },
        { Chains, "{\"currentIndex\":4,\"fetched\":true,\"Value\":1500.5}", "4", "0_8" },
        { Boxes, "\"value\":147000000000", "\"value\":-147000000000", "1.moneyBox.value" },
        { Account, "\"_ppBalance\":287.35", "\"_ppBalance\":NaN", "_ppBalance" },
        { Account, "\"_ppBalance\":287.35", "\"_ppBalance\":-287.35", "_ppBalance" },
        { Account, "\"_cubeLevel\":327", "\"_cubeLevel\":1e9", "_cubeLevel" },
        { Account, "\"_signDays\":4", "\"_signDays\":\"4\"", "_signDays" },
        { Account, "\"__serialize_UnlockShops\":[\"3,2\",\"7,1\"]", "\"__serialize_UnlockShops\":\"3,2\"", "__serialize_UnlockShops" },
        { Account, "\\\"status\\\":1", "\\\"status\\\":\\\"x\\\"", "__serialize_PaypayRedeemRecords" },
        { Account, "\\\"redeemTime\\\":\\\"2024-05-01T10:00:00+00:00\\\",\\\"pendingTime\\\":\\\"0001", "\\\"redeemTime\\\":\\\"soon\\\",\\\"pendingTime\\\":\\\"0001", "__serialize_PaypayRedeemRecords" },
    };

    public void Dispose() => m_Scope.Dispose();

    [Theory]
    [InlineData(StoredTexts.PlayerData)]
    [InlineData(PlayerCardCollection.SettingKey)]
    [InlineData(AchievementStateCollection.SettingKey)]
    [InlineData(IslandComponent.SettingKey)]
    [InlineData(StoredTexts.Account)]
    public void A_stored_record_reads_back_and_writes_back_unchanged(string key)
    {
        string text = StoredTexts.Fixture(key);
        SettingStore store = m_Scope.NewStore();
        store.SetString(key, text);

        // Compared as strings, so member order, number format and spacing count as well as the
        // values.
        Assert.Equal(text, StoredTexts.ReadAndWrite(store, key));
        // Reading an undamaged record must be silent: no copy put aside, and no warning or error
        // logged.
        Assert.Empty(m_Scope.KeptFiles(key));
        Assert.DoesNotContain(m_Scope.Logged, line => line.StartsWith("Warning") || line.StartsWith("Error"));
    }

    [Fact]
    public void A_store_saved_by_the_game_reads_back_unchanged()
    {
        // Written before the store is created, so that the record comes out of a complete store
        // file instead of being set by the test.
        File.WriteAllText(m_Scope.StorePath, StoredTexts.Fixture("NewGameStore"));
        SettingStore store = m_Scope.NewStore();
        string text = store.GetString("PlayerData");

        // Makes sure the store file really yielded a player record before the round trip is
        // judged.
        Assert.NotEmpty(text);
        Assert.Equal(text, StoredTexts.ReadAndWrite(store, StoredTexts.PlayerData));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_record_loses_at_most_the_damaged_field_or_entry_and_is_kept_beside_the_store(string key, string damaged, string replacement, string mayLose)
    {
        string text = StoredTexts.Fixture(key);
        // Damage is done on the raw text, because replacements such as NaN, undefined or trailing
        // garbage are not JSON and could not be put in through a parsed tree.
        string damagedText = text.Replace(damaged, replacement);
        // Guards the case itself: if the text to damage is missing from the fixture, or occurs
        // twice, a replacement of another length gives a different total. Replacing 10 characters
        // by 12 must add exactly 2; no match adds 0 and two matches add 4.
        Assert.Equal(text.Length - damaged.Length + replacement.Length, damagedText.Length);
        SettingStore store = m_Scope.NewStore();
        store.SetString(key, damagedText);

        // A player record that cannot be read at all throws here, so a damage that would start a
        // new player fails the case.
        string read = StoredTexts.ReadAndWrite(store, key);

        // An empty mayLose gives an empty array, and then any differing path fails, since no
        // prefix can match it. The Shop3 cases give two prefixes, the shop entry and the island's
        // shopIndexs.
        string[] allowed = mayLose.Split('|', StringSplitOptions.RemoveEmptyEntries);
        // The listed losses are allowed, not required: with no differences there is nothing to
        // check. Matching by prefix takes in members below a path, so islandList[1].money also
        // allows islandList[1].money.value.
        Assert.All(StoredTextDiff.Paths(text, read), path => Assert.Contains(allowed, prefix => path.StartsWith(prefix, StringComparison.Ordinal)));
        // Required of each case, including those that may lose nothing: a repaired value must
        // still be reported.
        Assert.Contains(m_Scope.Logged, line => line.StartsWith("Warning: "));
        // Shop positions missing or taken twice are read from the shops themselves: nothing is lost, nothing kept.
        if (replacement is "\"shopIndexs\":[0,0,0,0,0,0]" or "\"shopIndexs\":[0,1]")
            Assert.Empty(m_Scope.KeptFiles(key));
        else
            Assert.Equal(damagedText, File.ReadAllText(Assert.Single(m_Scope.KeptFiles(key))));
    }

    /// <summary>The records without maps of "_keys" and "_values", each with the damages any one of its values gets in turn.</summary>
    public static TheoryData<string, string> ValueDamages()
    {
        // Three records times ten damages make 30 cases, and each case then runs through all the
        // values of its record.
        var damages = new TheoryData<string, string>();
        foreach (string key in (string[])[Player, Cards, Account])
        {
            // Covers wrong kinds (text, flag, list, object), null, and numbers that fit badly:
            // 1e400 is beyond the range of a double, 2147483648 is one more than an int can hold,
            // and 0.5 is no whole number.
            foreach (string damage in (string[])["\"x\"", "null", "NaN", "1e400", "-1", "0.5", "2147483648", "true", "[]", "{}"])
                damages.Add(key, damage);
        }
        return damages;
    }

    [Theory]
    [MemberData(nameof(ValueDamages))]
    public void Any_one_damaged_value_of_a_record_loses_that_value_alone(string key, string damage)
    {
        string text = StoredTexts.Fixture(key);
        // Gives the fixture text once for each leaf value, with just that value replaced, so any
        // difference found can be put down to the one path.
        foreach ((string path, string damaged) in StoredTextDiff.EachValueReplaced(text, damage))
        {
            // A new store for each damaged text keeps one round from seeing what an earlier one
            // stored.
            SettingStore store = m_Scope.NewStore();
            store.SetString(key, damaged);

            string read = StoredTexts.ReadAndWrite(store, key);

            string mayLose = MayLose(path);
            // Only the extent of the loss is checked, not a warning or a kept copy: a replacement
            // can equal the value it replaces, such as true over true. The message names the
            // damaged path because one case covers many of them.
            Assert.All(StoredTextDiff.Paths(text, read), lost => Assert.True(lost.StartsWith(mayLose, StringComparison.Ordinal), $"{path} = {damage} lost {lost}"));
        }
    }

    /// <summary>A value loses itself; an entry's own key loses the entry (it can no longer say which it is), a key beside the entries its list.</summary>
    private static string MayLose(string path)
    {
        // For example, islandList[1].magicStoreKeepers[2].id allows the loss of
        // islandList[1].magicStoreKeepers[2]. The dot and the ordinal comparison keep islandId and
        // _cardId out of this rule, so these fall through to the ones below.
        if (path.EndsWith(".id", StringComparison.Ordinal))
            return path[..path.LastIndexOf('.')];
        // StoredTextDiff writes [#n] for entries matched by position. Losing one shifts those
        // after it, so the whole list is allowed: cardIds[#1] becomes cardIds. The last such mark
        // is taken, which is the innermost list.
        int positional = path.LastIndexOf("[#", StringComparison.Ordinal);
        return positional < 0 ? path : path[..positional];
    }

    [Theory]
    [InlineData(Player, 0.1)]
    [InlineData(Player, 0.3)]
    [InlineData(Player, 0.5)]
    [InlineData(Player, 0.7)]
    [InlineData(Player, 0.9)]
    [InlineData(Player, 0.999)]
    [InlineData(Cards, 0.6)]
    [InlineData(Chains, 0.6)]
    [InlineData(Account, 0.3)]
    [InlineData(Account, 0.95)]
    public void A_text_cut_short_keeps_every_value_that_came_before_the_cut(string key, double share)
    {
        string text = StoredTexts.Fixture(key);
        // The cast rounds down, so a share of 0.5 of 1001 characters keeps the first 500. The cut
        // falls wherever that lands, be it inside a name, a number or a string.
        string cut = text[..(int)(text.Length * share)];
        SettingStore store = m_Scope.NewStore();
        store.SetString(key, cut);

        string read = StoredTexts.ReadAndWrite(store, key);

        // Exactly one copy is kept, and it holds the cut text as it was stored, not the repaired
        // one.
        Assert.Equal(cut, File.ReadAllText(Assert.Single(m_Scope.KeptFiles(key))));
        // Every value written in full before the cut reads back as it was; only the lists of keys lose the entries after it.
        Dictionary<string, string> after = StoredTextDiff.Leaves(read);
        // A cut text is not valid JSON, so Leaves could not parse it. The repaired text serves as
        // the list of what was still there, set against what the game wrote after its full read.
        string before = JsonTextRepair.Repair(cut, new StoredReadReport(key));
        // Runs over the values found before the read, so members the game fills in by itself
        // afterwards are not compared.
        foreach ((string path, string value) in StoredTextDiff.Leaves(before))
        {
            // A value that was lost comes back as null and fails the comparison; the path is
            // paired with it so that the failure says which one. shopIndexs lies inside an island
            // and is searched for anywhere in the path, while cardIds stands at the root.
            if (!path.Contains("shopIndexs[") && !path.StartsWith("cardIds["))
                Assert.Equal((path, value), (path, after.GetValueOrDefault(path)));
        }
    }
}

