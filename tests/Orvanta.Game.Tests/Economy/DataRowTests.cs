/*
 * Checks how comma-separated table lines become typed rows, and the lookups those rows offer.
 * Single rows are built with EconomyTables.Row, while the last tests feed several lines to
 * DataTable.ParseData to see how comments, bad rows and searches behave. Nothing here sets the
 * restaurant locator or the clock, so the class needs no EconomyScope.
 */
using System.Numerics;
using com.tavrin.Orvanta;
using Orvanta.Engine.DataTables;
using Orvanta.Engine.Localization;
using Orvanta.Game.Economy;
using Restaurant;

namespace Orvanta.Game.Tests.Economy;

public class DataRowTests
{
    /// <summary>
    /// One parsed row serves many tests, which is sound only while they read it and never change
    /// it.
    /// </summary>
    private static readonly DRShop Shop = EconomyTables.Row<DRShop>(EconomyTables.Shop1);

    [Fact]
    public void Shop_row_reads_quoted_list_cells()
    {
        Assert.Equal(1, Shop.Id);
        Assert.Equal(1.07f, Shop.Factor);
        Assert.Equal(4d, Shop.BaseCost.Value);
        Assert.Equal([10, 25, 50], Shop.StyleLevels);
        Assert.Equal(["cn_1", "cn_2"], Shop.AssetPathsChinese);
        Assert.Equal(1, Shop.CommodityId);
        Assert.Equal("shop.name.1", Shop.Name);
        // Quotes keep the commas of a list or vector inside one cell; without them the cells that
        // follow would shift.
        Assert.Equal(new Vector3(0, 0, -1.2f), Shop.StoreKeeperPosition);
        Assert.Equal(["s_1", "s_2", "s_3", "s_4"], Shop.SpriteIds);
    }

    /// <summary>
    /// The style is the number of thresholds in 10, 25, 50 that the level has reached: 24 gives 1,
    /// 25 gives 2, and levels past 50 stay at 3.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(24, 1)]
    [InlineData(25, 2)]
    [InlineData(49, 2)]
    [InlineData(50, 3)]
    [InlineData(500, 3)]
    public void Shop_style_rises_at_each_threshold(int level, int style) => Assert.Equal(style, Shop.GetLevelStyle(level));

    /// <summary>
    /// The style is used as an index into the thresholds, and -1 is the answer for an index outside
    /// either end of the list.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(2, 50)]
    [InlineData(3, -1)]
    [InlineData(-1, -1)]
    public void Next_style_level(int style, int level) => Assert.Equal(level, Shop.GetNextStyleLevel(style));

    /// <summary>
    /// Each list holds two models, so style 3 falls back to the second. Korean uses the English
    /// list and traditional Chinese the Chinese one, while a negative style gives an empty string.
    /// </summary>
    [Theory]
    [InlineData(0, Language.English, "en_1")]
    [InlineData(3, Language.English, "en_2")]
    [InlineData(3, Language.Korean, "en_2")]
    [InlineData(1, Language.ChineseTraditional, "cn_2")]
    [InlineData(-1, Language.English, "")]
    public void Building_model_per_style_repeats_the_last(int style, Language language, string asset) =>
        Assert.Equal(asset, Shop.GetStyleAssetPath(style, language));

    /// <summary>
    /// Unlike the building models, icons do not repeat the last entry: style 4 lies past the four
    /// ids and gives null. Traditional Chinese gets null even for style 0.
    /// </summary>
    [Theory]
    [InlineData(2, Language.English, "s_3")]
    [InlineData(2, Language.ChineseSimplified, "s_3")]
    [InlineData(4, Language.English, null)]
    [InlineData(0, Language.ChineseTraditional, null)]
    public void Shop_icons_exist_for_english_and_simplified_chinese_only(int style, Language language, string? sprite) =>
        Assert.Equal(sprite, Shop.GetStyleSpriteId(style, language));

    [Fact]
    public void Shop_commodity_cell_reads_zero_when_empty_or_malformed()
    {
        Assert.Equal(0, EconomyTables.Row<DRShop>(",3,1.1,5,1,\"\",\"a\",,n,1,\"0,0,0\",\"a\",\"s\"").CommodityId);
        // A cell that is not a number does not reject the row; it reads as 0, just like an empty
        // one.
        Assert.Equal(0, EconomyTables.Row<DRShop>(",3,1.1,5,1,\"\",\"a\",x,n,1,\"0,0,0\",\"a\",\"s\"").CommodityId);
    }

    [Fact]
    public void Commodity_ignores_column_four_whatever_it_holds()
    {
        // Columns are counted from zero with the empty leading cell included, so the quoted text
        // is column four. The cost is written as 1e6, so exponents must parse too.
        DRCommodity row = EconomyTables.Row<DRCommodity>(",7,2.5,3,\"anything at all\",commodity.name.7,food/x,1e6,a,b");
        Assert.Equal((7, 2.5f, 3f, "commodity.name.7", 1e6), (row.Id, row.Price, row.MakeTime, row.Name, row.UpgradeCost.Value));
        Assert.Equal(("a", "b"), (row.SpriteId1, row.SpriteId2));
    }

    [Fact]
    public void Card_with_empty_commodity_cell_reads_zero()
    {
        DRCard card = EconomyTables.Row<DRCard>(",\"203\",1,2,card.title.203,card.desc.203,0.35,2,,card_discount");
        Assert.Equal((203, CardType.FreeTax, 0, 0.35f), (card.Id, card.CardType, card.CommodityId, card.Value));
    }

    [Fact]
    public void Purchaser_reads_its_lenient_cells()
    {
        // Unusable cells fall back instead of failing the row: "yes" reads as false, "oops" as 0
        // coins and the blanks as 0.
        DRPurchaser pack = EconomyTables.Row<DRPurchaser>(",5,2,p.id,purchase.name.x,yes,img,6,$,0.99,oops,600,,3,10,,,");
        Assert.Equal((5, 2, false, 6, 0, 600, 0), (pack.id, pack.market, pack.IsPackage, pack.type, pack.coin, pack.money, pack.baoxiang));
        Assert.Equal((3, 10, 0, 0), (pack.adtimes, pack.adcoin, pack.Limit, pack.Expire));
        pack.SetMoney(new Money(2.5));
        // The total is the row's 600 multiplied by the given amount, 600 × 2.5 = 1500.
        Assert.Equal(1500d, pack.moneyTotal.Value);
    }

    [Theory]
    [InlineData("3,Star,TRUE,skin/star,icon,gray,false,4", true, false)]
    [InlineData("3,Star,false,skin/star,icon,gray,True,4", false, true)]
    public void Player_skin_reads_flags_in_any_letter_case(string line, bool needUnlocked, bool colored)
    {
        DRPlayerSkin skin = EconomyTables.Row<DRPlayerSkin>(line);
        Assert.Equal((3, needUnlocked, colored, 4, "skin/star"), (skin.Id, skin.NeedUnlocked, skin.colored, skin.UnlockVideoCount, skin.AssetPath));
    }

    [Fact]
    public void Comment_lines_anywhere_are_skipped_and_a_bad_row_stops_the_table()
    {
        var table = new DataTable<DRCharactor>();
        // A line starting with # is skipped at the top and also between rows, without ending the
        // parse.
        Assert.True(table.ParseData("#,Id,Name\n,1,a,b,c\n# a note between rows\n,2,d,e,f\n", null));
        Assert.Equal([1, 2], table.GetAllDataRows().Select(row => row.Id));

        var broken = new DataTable<DRCharactor>();
        // The id "x" makes ParseData return false. Row 1, read before it, stays in the table, and
        // row 3 after it is never added.
        Assert.False(broken.ParseData(",1,a,b,c\n,x,d,e,f\n,3,g,h,i\n", null));
        Assert.Equal([1], broken.GetAllDataRows().Select(row => row.Id));
    }

    [Fact]
    public void Keeper_serving_a_shop_position()
    {
        var table = new DataTable<DRMagicStoreKeeper>();
        // The colour cells also begin with #, but only a # at the start of the line makes it a
        // comment.
        Assert.True(table.ParseData(EconomyTables.Keeper1 + "\n,2,1,202,150,0.12,0.05,k2,3,2,#000000,#FFFFFF,f2", null));
        // The search goes by shop position, not by keeper id: position 3 finds keeper 2, and a
        // position nobody serves gives null.
        Assert.Equal(2, DRMagicStoreKeeper.GetByShopIndex(table, 3)?.Id);
        Assert.Null(DRMagicStoreKeeper.GetByShopIndex(table, 7));
    }
}
