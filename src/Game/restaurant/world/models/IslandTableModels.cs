/*
 * Walks the shop, character and commodity tables and registers a builder for each non-empty asset
 * path. The builders are lambdas that capture their row, so a model is built only when its lambda
 * runs. A table that is not found is skipped, so tables must be loaded before Register is called.
 */
using Orvanta.Engine.DataTables;
using Orvanta.Engine.Resources;

namespace Orvanta.Game.World;

/// <summary>
/// Registers the models the data tables name: each shop row's style models (the n-th path of a language builds style n),
/// each character row's figure and each commodity's food.
/// </summary>
public static class IslandTableModels
{
    public static void Register(ResourceManager resources, DataTableManager tables)
    {
        if (tables.GetDataTable<DRShop>() is { } shops)
        {
            foreach (DRShop row in shops.GetAllDataRows())
            {
                RegisterStyles(resources, row, row.AssetPathsEnglish);
                RegisterStyles(resources, row, row.AssetPathsChinese);
            }
        }
        if (tables.GetDataTable<DRCharactor>() is { } characters)
        {
            foreach (DRCharactor row in characters.GetAllDataRows())
            {
                if (row.AssetPath.Length > 0)
                    resources.Register(row.AssetPath, () => CharacterModel.Build(null, row));
            }
        }
        if (tables.GetDataTable<DRCommodity>() is { } commodities)
        {
            foreach (DRCommodity row in commodities.GetAllDataRows())
            {
                if (row.AssetPath.Length > 0)
                    resources.Register(row.AssetPath, () => FoodModel.Build(null, row));
            }
        }
    }

    private static void RegisterStyles(ResourceManager resources, DRShop row, string[] paths)
    {
        for (int i = 0; i < paths.Length; i++)
        {
            // The loop variable is shared by all iterations, so the lambda needs its own copy;
            // otherwise every style would see the final index. Empty paths still count: in "a",
            // "", "c" the last is style 2.
            int style = i;
            if (paths[i].Length > 0)
                resources.Register(paths[i], () => ShopBuildingModel.Build(null, row, style));
        }
    }
}
