/*
 * Checks the game's own data files against one another, without starting the game. The tables are
 * loaded once into a static field, and the tests follow ids from shops, cards and keepers to the
 * rows they name. The dictionary tests read the XML directly through ReadDictionary, which also
 * gives the expected count for the game's own LocalizationManager. The last test joins both halves
 * by looking up the text keys of the tables, and of a list of screen keys, in the English
 * dictionary.
 */
using System.Xml.Linq;
using com.tavrin.Orvanta;
using Orvanta.Engine.Assets;
using Orvanta.Engine.Core;
using Orvanta.Engine.DataTables;
using Orvanta.Engine.Events;
using Orvanta.Engine.Localization;
using Orvanta.Engine.Resources;
using Orvanta.Game.Economy;
using Orvanta.Game.World;
using Restaurant;

namespace Orvanta.Game.Tests.Economy;

/// <summary>The shipped tables and dictionaries load and agree with one another.</summary>
public class GameDataFileTests
{
    /// <summary>
    /// Static because xUnit creates a new instance of the class for each test; the files are thus
    /// read once and the tests share the rows, which they must not change.
    /// </summary>
    private static readonly (DataTableManager Tables, List<string> Failed) Loaded = EconomyTables.LoadGameTables();

    /// <summary>
    /// A table whose file was missing is null here, so tests on it throw;
    /// Every_table_file_parses_completely then names the asset.
    /// </summary>
    private static T[] Rows<T>() where T : DataRowBase => Loaded.Tables.GetDataTable<T>()!.GetAllDataRows();

    [Fact]
    public void Every_table_file_parses_completely()
    {
        // Comparing with an empty list prints the failed asset paths.
        Assert.Empty(Loaded.Failed);
        Assert.Equal(ShopGame.ShopPositionCount, Rows<DRShop>().Length);
        Assert.True(Rows<DRPlayerSkin>().Length >= 8);
    }

    [Fact]
    public void Shops_sell_existing_commodities_with_growing_prices()
    {
        foreach (DRShop shop in Rows<DRShop>())
        {
            Assert.NotNull(Loaded.Tables.GetDataTable<DRCommodity>()!.GetDataRow(shop.CommodityId));
            Assert.NotNull(Loaded.Tables.GetDataTable<DRCharactor>()!.GetDataRow(shop.CharactorId));
            Assert.True(shop.Factor > 1f && shop.BaseCost.Value > 0 && shop.MultiValue > 0, "shop " + shop.Id);
            // Comparing with the sorted copy proves that levels do not fall, though two equal
            // neighbours would pass.
            Assert.True(shop.StyleLevels.SequenceEqual(shop.StyleLevels.Order()), "shop " + shop.Id);
            Assert.NotEmpty(shop.AssetPathsEnglish);
            Assert.NotEmpty(shop.AssetPathsChinese);
            // One sprite precedes the first style level and one follows for each level reached:
            // levels 10, 25 and 50 need four sprites.
            Assert.Equal(shop.StyleLevels.Length + 1, shop.SpriteIds.Length);
        }
        Assert.Equal(1, Rows<DRShop>()[0].CommodityId);
        foreach (DRCommodity commodity in Rows<DRCommodity>())
            Assert.True(commodity.Price > 0 && commodity.MakeTime > 0 && commodity.UpgradeCost.Value > 0, "commodity " + commodity.Id);
    }

    [Fact]
    public void Cards_cover_the_island_wide_ids_and_point_at_commodities()
    {
        int[] ids = Rows<DRCard>().Select(card => card.Id).ToArray();
        // The first set is the required subset, so further card ids are allowed.
        Assert.Superset(new HashSet<int>([103, 201, 202, 203]), new HashSet<int>(ids));
        // A card without a positive commodity id is bound to no commodity and has no row to look
        // up.
        foreach (DRCard card in Rows<DRCard>().Where(card => card.CommodityId > 0))
            Assert.NotNull(Loaded.Tables.GetDataTable<DRCommodity>()!.GetDataRow(card.CommodityId));
    }

    [Fact]
    public void Store_keepers_point_at_characters_commodities_and_shop_positions()
    {
        int shopCount = Rows<DRShop>().Length;
        foreach (DRMagicStoreKeeper keeper in Rows<DRMagicStoreKeeper>())
        {
            Assert.NotNull(Loaded.Tables.GetDataTable<DRCharactor>()!.GetDataRow(keeper.CharactorId));
            Assert.NotNull(Loaded.Tables.GetDataTable<DRCommodity>()!.GetDataRow(keeper.FavoriteCommodityId));
            // Positions count from zero and InRange includes both ends, hence the minus one.
            Assert.InRange(keeper.ShopIndex, 0, shopCount - 1);
            // Ten is the smallest unlock cost whose first step still costs a coin: half of 10,
            // times 2, in tenths, is 1, while 9 gives 0.9, which is cut to 0.
            Assert.True(keeper.UnlockCost >= 10, "keeper " + keeper.Id);
        }
    }

    [Fact]
    public void Achievement_chains_exist_for_every_type_with_rising_targets()
    {
        var chains = Rows<DRAchievement>().GroupBy(row => (row.IslandId, row.GroupId)).ToList();
        // Compares sets in both directions: an AchievementType without a chain fails, and so does
        // a chain whose type is not in the enum. Taking the first row is enough because the loop
        // below requires one type per chain.
        Assert.Equal(Enum.GetValues<AchievementType>().ToHashSet(), chains.Select(chain => chain.First().AchievementType).ToHashSet());
        foreach (var chain in chains)
        {
            Assert.Single(chain.Select(row => row.AchievementType).Distinct());
            double[] targets = chain.Select(row => row.Value).ToArray();
            // Sorted order alone would accept 10, 50, 50; the distinct count rejects the repeat,
            // so targets must rise strictly.
            Assert.True(targets.SequenceEqual(targets.Order()) && targets.Distinct().Count() == targets.Length, "chain " + chain.Key);
            Assert.All(chain, row => Assert.True(row.reward > 0));
        }
    }

    [Fact]
    public void Packs_of_the_gift_and_video_types_are_on_offer()
    {
        DRPurchaser[] offered = Rows<DRPurchaser>().Where(pack => pack.market == 2).ToArray();
        // Each of the four types needs at least one pack in this market with a positive adtimes;
        // other packs may have none.
        foreach (int type in new[] { 1, 2, 3, 4 })
            Assert.Contains(offered, pack => pack.type == type && pack.adtimes > 0);
    }

    [Fact]
    public void Skins_start_with_a_free_default_and_name_their_shape_and_colour()
    {
        DRPlayerSkin[] skins = Rows<DRPlayerSkin>();
        // The default skin must be both the first row and id 1.
        Assert.Equal(1, skins[0].Id);
        Assert.False(skins[0].NeedUnlocked);
        foreach (DRPlayerSkin skin in skins)
        {
            Assert.Matches(@"^Assets/Orvanta/Prefabs/Skins/skin_[a-z]+_[a-z]+$", skin.AssetPath);
            // Works both ways: a locked skin needs a positive video count, and a free one must
            // have zero.
            Assert.True(skin.NeedUnlocked ? skin.UnlockVideoCount > 0 : skin.UnlockVideoCount == 0, "skin " + skin.Id);
        }
    }

    [Fact]
    public void Both_dictionaries_parse_and_hold_the_same_keys()
    {
        Dictionary<string, string> english = ReadDictionary("English", "English");
        Dictionary<string, string> chinese = ReadDictionary("Chinese", "ChineseSimplified");
        // Two differences instead of one equality, so a failure lists the missing keys and shows
        // which language lacks them.
        Assert.Empty(english.Keys.Except(chinese.Keys));
        Assert.Empty(chinese.Keys.Except(english.Keys));
        foreach (string key in english.Keys)
            Assert.Equal(Placeholders(english[key]), Placeholders(chinese[key]));
    }

    /// <summary>
    /// Traditional Chinese reads the same Chinese folder, whose file is marked ChineseSimplified,
    /// so the manager has to accept that dictionary for both languages.
    /// </summary>
    [Theory]
    [InlineData("English", Language.English)]
    [InlineData("Chinese", Language.ChineseSimplified)]
    [InlineData("Chinese", Language.ChineseTraditional)]
    public void The_game_dictionary_reads_every_string(string folder, Language language)
    {
        var resources = new ResourceManager(AssetRoot.Find(), new MainThreadQueue());
        var dictionary = new LocalizationManager(resources, new EventBus()) { Language = language };
        Assert.True(dictionary.ParseData(resources.ReadText($"Assets/Restaurant/Localization/{folder}/Dictionaries/Default")!));
        // The English count serves for Chinese too, because the two files must hold the same keys.
        Assert.Equal(ReadDictionary("English", "English").Count, dictionary.StringCount);
        // A key without text comes back with the <NoKey> prefix, so this shows that a real entry
        // was found.
        Assert.NotEqual("<NoKey>shop.name.1", dictionary.GetString("shop.name.1"));
    }

    [Fact]
    public void Every_key_the_tables_and_screens_show_has_a_text()
    {
        // English alone is enough here, since the test that compares the dictionaries carries the
        // result over to Chinese.
        Dictionary<string, string> english = ReadDictionary("English", "English");
        var keys = new List<string>();
        keys.AddRange(Rows<DRShop>().Select(row => row.Name));
        keys.AddRange(Rows<DRCommodity>().Select(row => row.Name));
        keys.AddRange(Rows<DRCharactor>().Select(row => row.Name));
        keys.AddRange(Rows<DRCard>().SelectMany(row => new[] { row.Title, row.Desc }));
        keys.AddRange(Rows<DRMagicStoreKeeper>().SelectMany(row => new[] { row.Name, row.FavName }));
        keys.AddRange(Rows<DRAchievement>().SelectMany(row => new[] { row.Title, row.Desc }));
        keys.AddRange(Rows<DRPurchaser>().Where(row => row.market == 2).Select(row => row.name));
        keys.AddRange(ScreenKeys);
        // Rows of one chain may share a title key, so repeats are dropped before checking.
        Assert.All(keys.Distinct(), key => Assert.True(english.ContainsKey(key), "missing text for " + key));
    }

    /// <summary>
    /// These keys are not taken from table rows, so a key newly used by a screen is checked only
    /// after it is added here.
    /// </summary>
    private static readonly string[] ScreenKeys =
    [
        "shopinfo.upgrade.upgrade_tips2", "shopinfo.commodity.make_time", "shopinfo.commodity.research_text2",
        "common.levelup", "common.lock", "common.cost", "common.get", "magic.item.level", "magic.unlevelUp",
        "magic.item.shouyi", "main.solicit", "main.solicit.active", "tips.text5", "unlock.text", "reward.coin",
        "reward.money", "reward.title", "reward.box", "reward.manager", "purchase.success", "gift.coin", "gift.baoxiang",
        "drawcard.text1", "drawcard.text2", "manager.upgrade.cost", "guide.GuideMan.dialog1", "guide.GuideMan.dialog2",
        "guide.GuideMan.dialog3", "guide.SolicitVisitor.teach", "guide.SolicitVisitor1", "guide.SolicitVisitor2",
        "guide.UrgentOrder1", "guide.UrgentOrder2", "guide.UpgradeShop", "guide.UpgradeShop.bye",
    ];

    private static Dictionary<string, string> ReadDictionary(string folder, string language)
    {
        string path = Path.Combine(AssetRoot.Find(), "Assets/Restaurant/Localization", folder, "Dictionaries/Default.xml");
        // Exactly one Dictionary element may stand under the root; none or a second one fails.
        XElement dictionary = Assert.Single(XDocument.Load(path).Root!.Elements("Dictionary"));
        Assert.Equal(language, dictionary.Attribute("Language")?.Value);
        var strings = new Dictionary<string, string>();
        foreach (XElement entry in dictionary.Elements("String"))
            Assert.True(strings.TryAdd(entry.Attribute("Key")!.Value, entry.Attribute("Value")!.Value));
        return strings;
    }

    /// <summary>
    /// Sorting lets a translation reorder its placeholders, while repeats still count: "{1} of {0}"
    /// and "{0}: {1}" both give "{0},{1}", but a second {0} would differ.
    /// </summary>
    private static string Placeholders(string text) =>
        string.Join(",", System.Text.RegularExpressions.Regex.Matches(text, @"\{\d+\}").Select(m => m.Value).Order());
}
