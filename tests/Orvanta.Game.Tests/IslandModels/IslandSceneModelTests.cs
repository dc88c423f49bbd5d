/*
 * Checks the island's fixed models and the route by which assets become scene objects. The first
 * tests build the airship, money heap, locked plot and faces directly and look at named children
 * and their active state. The last two go through a ResourceManager instead: builders are
 * registered first, then assets are loaded by path, and the results are checked for their type or
 * compared with a direct build through ModelShape signatures.
 */
using Orvanta.Engine.Assets;
using Orvanta.Engine.Core;
using Orvanta.Engine.DataTables;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Resources;
using Orvanta.Engine.Scenes;
using Orvanta.Game.Tests.Economy;
using Orvanta.Game.World;

namespace Orvanta.Game.Tests.IslandModels;

/// <summary>The island's fixed models: the parts the island game switches and the assets it asks for.</summary>
public sealed class IslandSceneModelTests
{
    [Fact]
    public void The_airship_shows_one_skin_at_a_time()
    {
        GameObject ship = AirshipModel.Build(null);
        var skin = ship.GetComponent<AirshipSkin>()!;
        GameObject normal = ship.Transform.Find("body/" + AirshipModel.NormalSkinName)!.GameObject;
        GameObject turbo = ship.Transform.Find("body/" + AirshipModel.TurboSkinName)!.GameObject;

        // Both skins are checked each time, since showing both or neither would also be wrong.
        Assert.True(normal.ActiveSelf && !turbo.ActiveSelf);
        skin.SetTurbo(true);
        Assert.True(turbo.ActiveSelf && !normal.ActiveSelf);
        skin.SetTurbo(false);
        Assert.True(normal.ActiveSelf && !turbo.ActiveSelf);
        Assert.NotEqual(ModelShape.Signature(normal), ModelShape.Signature(turbo));
        Assert.NotNull(ship.Transform.Find("load")!.GameObject.GetComponent<WorldText>());
    }

    /// <summary>
    /// The expected counts are the fill times eight, rounded up and held between 0 and 8: 0.01
    /// gives 0.08 and so one piece, 0.5 gives exactly 4, 0.51 gives 4.08 and so 5, and a fill of 3
    /// stops at 8.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(-1f, 0)]
    [InlineData(0.01f, 1)]
    [InlineData(0.5f, 4)]
    [InlineData(0.51f, 5)]
    [InlineData(1f, 8)]
    [InlineData(3f, 8)]
    public void The_money_heap_shows_the_first_pieces_for_its_fill(float fill, int shown)
    {
        MoneyHeap heap = MoneyHeap.Build(new GameObject("shop").Transform, default);

        heap.SetFill(fill);

        Assert.Equal(shown, heap.ShownCount);
        // The reported count is compared with the pieces that are really active, and the next
        // check makes sure they are the first ones in the list and not just the right number.
        Assert.Equal(shown, heap.Pieces.Count(p => p.ActiveSelf));
        Assert.All(heap.Pieces.Take(shown), p => Assert.True(p.ActiveSelf));
    }

    [Fact]
    public void The_locked_plot_has_the_parts_the_field_switches()
    {
        GameObject plot = LockedPlotModel.Build(null);

        foreach (string part in new[] { "field", "field_lock", "chuizi", "cost", "field/enable", "field/disable" })
            Assert.NotNull(plot.Transform.Find(part));
        Assert.NotNull(plot.Transform.Find("cost/value")!.GameObject.GetComponent<WorldText>());
        // The collider must sit on the field child itself, the object that gets the unlock button,
        // and not on the plot's root.
        Assert.NotNull(plot.Transform.Find("field")!.GameObject.GetComponent<BoxCollider>());
    }

    [Fact]
    public void The_faces_wait_hidden_until_one_is_chosen()
    {
        GameObject emotion = EmotionModel.Build(null);

        foreach (string face in new[] { "happy", "sad", "rich" })
            Assert.False(emotion.Transform.Find(face)!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Every_entity_asset_of_the_catalogue_and_every_table_model_loads_as_a_scene_object()
    {
        var resources = new ResourceManager(AssetRoot.Find(), new MainThreadQueue());
        // Two sources of builders are needed before anything loads: those found in the game's
        // assembly, and those made from the table rows.
        resources.RegisterAssembly(typeof(RestaurantEntityCatalog).Assembly);
        DataTableManager tables = EconomyTables.LoadGameTables().Tables;
        IslandTableModels.Register(resources, tables);
        // Every asset the catalogue names, so a new one without its builder is caught.
        var assets = typeof(RestaurantEntityCatalog).GetFields()
            .Where(field => field.IsLiteral && field.Name.EndsWith("Asset", StringComparison.Ordinal))
            .Select(field => (string)field.GetRawConstantValue()!)
            .ToList();
        // Guards the reflection above: if its filter matched no names, the loop below would have
        // fewer assets to try and could pass without testing the catalogue.
        Assert.Contains(RestaurantEntityCatalog.ShopAsset, assets);
        // A shop has separate asset lists for English and Chinese, and both must load.
        foreach (DRShop shop in tables.GetDataTable<DRShop>()!.GetAllDataRows())
            assets.AddRange(shop.AssetPathsEnglish.Concat(shop.AssetPathsChinese));
        assets.AddRange(tables.GetDataTable<DRCharactor>()!.GetAllDataRows().Select(r => r.AssetPath));
        assets.AddRange(tables.GetDataTable<DRCommodity>()!.GetAllDataRows().Select(r => r.AssetPath));

        foreach (string asset in assets)
        {
            // The asset path is put in front of the loader's error, so a failure names the entry
            // that has no working builder.
            Assert.True(resources.TryLoadNow(asset, out object? built, out string error), asset + ": " + error);
            Assert.IsType<GameObject>(built);
        }
    }

    [Fact]
    public void A_shop_style_asset_builds_the_style_of_its_place_in_the_list()
    {
        var resources = new ResourceManager(AssetRoot.Find(), new MainThreadQueue());
        DataTableManager tables = EconomyTables.LoadGameTables().Tables;
        IslandTableModels.Register(resources, tables);
        DRShop row = tables.GetDataTable<DRShop>()!.GetDataRow(2)!;

        // The position in the path list is the style number: the first path must load style 0, the
        // second style 1. Reordering the list would therefore change which building appears.
        for (int style = 0; style < row.AssetPathsEnglish.Length; style++)
        {
            resources.TryLoadNow(row.AssetPathsEnglish[style], out object? built, out _);
            // The loaded and the directly built model are separate objects, so they are compared
            // by look and not by reference.
            Assert.Equal(ModelShape.Signature(ShopBuildingModel.Build(null, row, style)), ModelShape.Signature((GameObject)built!));
        }
    }
}
