/*
 * Checks which shop and shop level a passed cube level rewards, using the game's real Shop.csv so
 * that a change in the table shows up here. GameShops loads the whole table, and FirstShops builds
 * a shorter one from the same lines to show that the cycle follows the row count.
 */
using com.tavrin.Orvanta;
using Orvanta.Engine.Assets;
using Orvanta.Engine.DataTables;
using Orvanta.Game.World;

namespace Orvanta.Game.Tests.Cube;

public sealed class CubeGameUtilsTests
{
    private static DataTable<DRShop> GameShops()
    {
        var table = new DataTable<DRShop>("Shop");
        Assert.True(table.ParseData(File.ReadAllText(Path.Combine(AssetRoot.Find(), "Assets/Restaurant/GameDataTables/Shop.csv")), null));
        return table;
    }

    private static DataTable<DRShop> FirstShops(int count)
    {
        var table = new DataTable<DRShop>("Shop");
        foreach (var shop in GameShops().GetAllDataRows().Take(count))
            Assert.True(table.AddDataRow(RowText(shop.Id), null));
        return table;
    }

    /// <summary>
    /// A data line starts with an empty first column, then the id. The comma after the id keeps 1
    /// from matching 10.
    /// </summary>
    private static string RowText(int id) =>
        File.ReadLines(Path.Combine(AssetRoot.Find(), "Assets/Restaurant/GameDataTables/Shop.csv")).First(line => line.StartsWith($",{id},", StringComparison.Ordinal));

    /// <summary>
    /// The shop is the row at level modulo row count: with 8 rows, level 37 leaves 5 and gives the
    /// sixth row, shop 6. Levels 99 and 100 sit on either side of a shop-level step, and 499 shows
    /// that the value stays at 100 after 260.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(37, 6, 1)]
    [InlineData(99, 4, 1)]
    [InlineData(100, 5, 10)]
    [InlineData(130, 3, 10)]
    [InlineData(150, 7, 25)]
    [InlineData(200, 1, 50)]
    [InlineData(260, 5, 100)]
    [InlineData(499, 4, 100)]
    public void Passed_levels_cycle_through_the_shops_and_raise_the_shop_level_every_50_levels(int level, int shopId, int shopLevel)
    {
        var shops = GameShops();
        // One row per island position: no unlock screen names a shop the island never shows.
        Assert.Equal(ShopGame.ShopPositionCount, shops.Count);

        var reward = CubeGameUtils.genLevelPassRewardShop(level, shops)!;

        Assert.Equal(shopId, reward.drShop.Id);
        Assert.Equal(shopLevel, reward.shopLevel);
    }

    /// <summary>
    /// Level 5 modulo 3 rows is 2, which picks the third row.
    /// </summary>
    [Fact]
    public void A_short_table_cycles_through_its_own_rows() =>
        Assert.Equal(3, CubeGameUtils.genLevelPassRewardShop(5, FirstShops(3))!.drShop.Id);

    /// <summary>
    /// Zero rows must be caught before the modulo, which would otherwise divide by zero.
    /// </summary>
    [Fact]
    public void An_empty_shop_table_gives_no_reward() =>
        Assert.Null(CubeGameUtils.genLevelPassRewardShop(5, new DataTable<DRShop>()));
}
