using com.tavrin.Orvanta;
using Orvanta.Engine;

namespace Orvanta.Game.Tests.Cube;

public sealed class CubeGameUtilsTests
{
    private sealed class ShopRow : DataRowBase
    {
        private int m_Id;

        public override int Id => m_Id;

        public int[] StyleLevels { get; private set; } = [];

        public override bool ParseDataRow(string dataRowString, object? userData)
        {
            string[] columns = dataRowString.Split(',');
            m_Id = int.Parse(columns[0]);
            StyleLevels = columns[1].Length == 0 ? [] : columns[1].Split(';').Select(int.Parse).ToArray();
            return true;
        }
    }

    private static DataTable<ShopRow> Shops(int count, string styleLevels = "10;25;50")
    {
        var table = new DataTable<ShopRow>();
        for (int id = 1; id <= count; id++)
            table.AddDataRow(id + "," + styleLevels, null);
        return table;
    }

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(37, 2, 1)]
    [InlineData(49, 2, 1)]
    [InlineData(99, 4, 1)]
    [InlineData(100, 5, 10)]
    [InlineData(130, 11, 10)]
    [InlineData(150, 7, 25)]
    [InlineData(260, 9, 50)]
    [InlineData(499, 8, 50)]
    public void Passed_levels_cycle_through_the_shops_and_raise_the_shop_level_every_50_levels(int level, int shopId, int shopLevel)
    {
        var reward = CubeGameUtils.genLevelPassRewardShop(level, Shops(12), shop => shop.StyleLevels)!;

        Assert.Equal(shopId, reward.drShop.Id);
        Assert.Equal(shopLevel, reward.shopLevel);
    }

    [Fact]
    public void A_shop_without_style_levels_is_won_at_level_1() =>
        Assert.Equal(1, CubeGameUtils.genLevelPassRewardShop(300, Shops(3, ""), shop => shop.StyleLevels)!.shopLevel);

    [Fact]
    public void An_empty_shop_table_gives_no_reward() =>
        Assert.Null(CubeGameUtils.genLevelPassRewardShop(5, Shops(0), shop => shop.StyleLevels));
}
