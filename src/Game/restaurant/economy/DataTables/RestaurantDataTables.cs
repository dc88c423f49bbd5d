using System.Text;
using com.tavrin.Orvanta;
using Orvanta.Engine;
using Restaurant;

/// <summary>The tables the restaurant reads, one per row class, loaded from their CSV assets.</summary>
public sealed class RestaurantDataTables
{
    public const string RestaurantTablePath = "Assets/Restaurant/GameDataTables/{0}";
    public const string OrvantaTablePath = "Assets/Orvanta/DataTables/{0}";
    public const string FileExtension = ".csv";

    private readonly Dictionary<Type, DataTableBase> m_Tables = new();

    public DataTable<T>? Get<T>() where T : DataRowBase, new() =>
        m_Tables.TryGetValue(typeof(T), out DataTableBase? table) ? (DataTable<T>)table : null;

    public T? GetRow<T>(int id) where T : DataRowBase, new() => Get<T>()?.GetDataRow(id);

    /// <summary>Reads one table text; a bad row stops the read and the table keeps the rows before it.</summary>
    public bool Parse<T>(string name, string text) where T : DataRowBase, new()
    {
        var table = new DataTable<T>(name);
        m_Tables[typeof(T)] = table;
        return table.ParseData(text, null);
    }

    /// <summary>Reads "{root}/{assetPath}.csv"; false when the file is missing or a row does not parse.</summary>
    public bool Load<T>(string root, string assetPath) where T : DataRowBase, new()
    {
        string file = Path.Combine(root, assetPath + FileExtension);
        if (!File.Exists(file))
        {
            Log.Warning("Data table file '{0}' not found.", file);
            return false;
        }
        return Parse<T>(Path.GetFileName(assetPath), File.ReadAllText(file, Encoding.UTF8));
    }

    /// <summary>The nine tables in the preload order.</summary>
    public bool LoadAll(string root)
    {
        bool ok = LoadRestaurant<DRAchievement>(root, "Achievement");
        ok &= LoadRestaurant<DRCharactor>(root, "Charactor");
        ok &= LoadRestaurant<DRShop>(root, "Shop");
        ok &= LoadRestaurant<DRCard>(root, "Card");
        ok &= LoadRestaurant<DRCommodity>(root, "Commodity");
        ok &= LoadRestaurant<DRMagicStoreKeeper>(root, "MagicStoreKeeper");
        ok &= LoadRestaurant<DRAudio>(root, "Audio");
        ok &= LoadRestaurant<DRPurchaser>(root, "Purchaser");
        ok &= Load<DRPlayerSkin>(root, string.Format(OrvantaTablePath, "PlayerSkin"));
        return ok;
    }

    private bool LoadRestaurant<T>(string root, string name) where T : DataRowBase, new() =>
        Load<T>(root, string.Format(RestaurantTablePath, name));
}
