/*
 * Builds every shop style, character and commodity from the real game tables and inspects the
 * resulting scene objects. Rows reads a whole table from the shared Tables, the model builders
 * turn each row into an object, and ModelShape reduces that object to a signature, a height or a
 * width. Uniqueness is tested by adding signatures to a set, which refuses one it already holds.
 * No resource manager takes part: the builders are called directly, with no parent.
 */
using Orvanta.Engine.DataTables;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;
using Orvanta.Game.Tests.Economy;
using Orvanta.Game.World;

namespace Orvanta.Game.Tests.IslandModels;

/// <summary>Every model the tables name builds, with the parts the island game looks up, and no two look alike.</summary>
public sealed class IslandModelGalleryTests
{
    /// <summary>
    /// Loaded once for the class and only read by the tests.
    /// </summary>
    private static readonly DataTableManager Tables = EconomyTables.LoadGameTables().Tables;

    private static T[] Rows<T>() where T : DataRowBase => Tables.GetDataTable<T>()!.GetAllDataRows();

    public static TheoryData<int, int> ShopStyles()
    {
        var data = new TheoryData<int, int>();
        foreach (DRShop row in Rows<DRShop>())
        {
            // The upper bound is included, so each shop gives MaxStyle + 1 cases.
            for (int style = 0; style <= ShopBuildingModel.MaxStyle; style++)
                data.Add(row.Id, style);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ShopStyles))]
    public void A_shop_building_has_its_anchor_points_heap_till_effect_and_tap_target(int shopId, int style)
    {
        GameObject model = ShopBuildingModel.Build(null, Shop(shopId), style);

        // These children are looked up by exact name, so renaming one in the builder breaks this
        // test.
        foreach (string child in new[] { "storeKeeper", "popupMoney", "upgradeFlag", "OpenEffect", "sign" })
            Assert.NotNull(model.Transform.Find(child));
        Assert.NotNull(model.Transform.Find("money")!.GameObject.GetComponent<MoneyHeap>());
        Assert.Equal("0", model.Transform.Find("till")!.GameObject.GetComponent<WorldText>()!.Text);
        Assert.NotNull(model.GetComponent<BoxCollider>());
        // The effect is part of the model from the start but must be switched off until something
        // plays it.
        Assert.False(model.Transform.Find("OpenEffect")!.GameObject.ActiveSelf);
        // The arrow's own origin may lie up to half a unit below the model's highest point and
        // still pass.
        Assert.True(model.Transform.Find("upgradeFlag")!.LocalPosition.Y > ModelShape.Top(model) - 0.5f, "the arrow floats over the roof");
    }

    [Fact]
    public void Each_shop_grows_taller_and_wider_with_every_style()
    {
        foreach (DRShop row in Rows<DRShop>())
        {
            // Starts at 1 because each style is compared with the one before it; both height and
            // width must strictly grow.
            for (int style = 1; style <= ShopBuildingModel.MaxStyle; style++)
            {
                GameObject smaller = ShopBuildingModel.Build(null, row, style - 1);
                GameObject bigger = ShopBuildingModel.Build(null, row, style);
                Assert.True(ModelShape.Top(bigger) > ModelShape.Top(smaller), $"shop {row.Id} style {style} is taller");
                Assert.True(ModelShape.Width(bigger) > ModelShape.Width(smaller), $"shop {row.Id} style {style} is wider");
            }
        }
    }

    [Fact]
    public void No_two_shop_rows_or_styles_look_the_same_and_styles_past_the_last_repeat_it()
    {
        // One set serves all shops, so a style that matches another shop's style fails just like a
        // repeat within one shop.
        var signatures = new HashSet<string>();
        foreach (DRShop row in Rows<DRShop>())
        {
            for (int style = 0; style <= ShopBuildingModel.MaxStyle; style++)
                Assert.True(signatures.Add(ModelShape.Signature(ShopBuildingModel.Build(null, row, style))), $"shop {row.Id} style {style}");
            // Style 9 stands for any number past the last and must give the same signature as
            // MaxStyle.
            Assert.Equal(ModelShape.Signature(ShopBuildingModel.Build(null, row, ShopBuildingModel.MaxStyle)), ModelShape.Signature(ShopBuildingModel.Build(null, row, 9)));
        }
    }

    [Fact]
    public void Every_character_row_is_a_different_figure_with_limbs_to_swing()
    {
        var signatures = new HashSet<string>();
        foreach (DRCharactor row in Rows<DRCharactor>())
        {
            GameObject figure = CharacterModel.Build(null, row);
            Assert.True(signatures.Add(ModelShape.Signature(figure)), $"character {row.Id} looks like another");
            foreach (string limb in new[] { "legL", "legR", "armL", "armR", "head" })
                Assert.NotNull(figure.Transform.Find(limb));
            Assert.NotNull(figure.GetComponent<CharacterWalk>());
            // The figure has no parent, so its top is measured from the ground at zero. The range
            // keeps characters from being built far too small or too tall.
            Assert.InRange(ModelShape.Top(figure), 1.8f, 3.6f);
        }
    }

    [Fact]
    public void Every_commodity_has_a_food_of_its_own()
    {
        var signatures = new HashSet<string>();
        foreach (DRCommodity row in Rows<DRCommodity>())
        {
            GameObject food = FoodModel.Build(null, row);
            // Signatures are written with two decimals, so foods must differ in shape or colour,
            // or by enough in size or place to survive the rounding.
            Assert.True(signatures.Add(ModelShape.Signature(food)), $"commodity {row.Id} looks like another");
            Assert.InRange(ModelShape.Top(food), 0.1f, 1.1f);
        }
    }

    [Fact]
    public void Unknown_rows_still_build_a_model_of_their_own()
    {
        // These overloads take a name instead of a table row. Two different names must still give
        // different looks; for the shop only the presence of its keeper's spot is checked.
        Assert.NotEqual(ModelShape.Signature(CharacterModel.Build(null, "visitor_pirate")), ModelShape.Signature(CharacterModel.Build(null, "visitor_chef")));
        Assert.NotEqual(ModelShape.Signature(FoodModel.Build(null, "waffle")), ModelShape.Signature(FoodModel.Build(null, "pancake")));
        Assert.NotNull(ShopBuildingModel.Build(null, "waffle", 2).Transform.Find("storeKeeper"));
    }

    /// <summary>
    /// The ids come from ShopStyles, which reads the same table, so the row is there.
    /// </summary>
    private static DRShop Shop(int id) => Tables.GetDataTable<DRShop>()!.GetDataRow(id)!;
}
