/*
 * Loads the four restaurant tables that the simulation needs and publishes them through the static
 * RestaurantGameEntry.DataTable, so Load has to run before code that looks up rows.
 */
using Orvanta.Engine;
using Restaurant;

namespace Orvanta.Tools.Pacing;

/// <summary>The restaurant's own table files, read the way the game's preload reads them, into the restaurant locator.</summary>
public static class PacingTables
{
    public static void Load()
    {
        var resources = new ResourceManager(AssetRoot.Find(), new MainThreadQueue());
        var tables = new DataTableManager(resources, new EventBus());
        Read<DRShop>(resources, tables, "Shop");
        Read<DRCommodity>(resources, tables, "Commodity");
        Read<DRMagicStoreKeeper>(resources, tables, "MagicStoreKeeper");
        Read<DRCard>(resources, tables, "Card");
        // Assigned last, so a table that fails to load leaves the locator as it was.
        RestaurantGameEntry.DataTable = tables;
    }

    /// <summary>
    /// A missing or unparsable table throws with its asset path, which stops the tool early.
    /// </summary>
    private static void Read<T>(ResourceManager resources, DataTableManager tables, string name) where T : DataRowBase, new()
    {
        string asset = "Assets/Restaurant/GameDataTables/" + name;
        string text = resources.ReadText(asset) ?? throw new InvalidOperationException("No table " + asset);
        if (!tables.CreateDataTable<T>().ParseData(text, null))
            throw new InvalidOperationException("Table " + asset + " does not parse.");
    }
}
