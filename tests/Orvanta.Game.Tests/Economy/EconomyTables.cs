using com.tavrin.Orvanta;
using Orvanta.Engine;
using Restaurant;

namespace Orvanta.Game.Tests.Economy;

/// <summary>Small tables for formula and record tests, and the loader of the game's own table files.</summary>
public static class EconomyTables
{
    /// <summary>Shop 1: factor 1.07, base cost 4, commodity 1 at price 1; styles at 10, 25, 50.</summary>
    public const string Shop1 = ",1,1.07,4,1,\"10,25,50\",\"cn_1,cn_2\",1,shop.name.1,1,\"0,0,-1.2\",\"en_1,en_2\",\"s_1,s_2,s_3,s_4\"";

    /// <summary>Shop 2 sells commodity 2 with a price multiplier of 2.</summary>
    public const string Shop2 = ",2,1.1,60,2,\"10\",\"cn_a\",2,shop.name.2,2,\"0,0,0\",\"en_a\",\"t_1\"";

    public const string Commodity1 = ",1,1,1.5,Lemonade,commodity.name.1,food/lemonade,500,icon_a,icon_b";

    public const string Commodity2 = ",2,9,2.5,Hot Dog,commodity.name.2,food/hotdog,4500,icon_c,icon_d";

    public const string Keeper1 = ",1,1,201,100,0.1,0.05,magic.keeper.name.1,0,1,#FFD54F,#FFFFFF,magic.keeper.fav.1";

    public static DataTableManager Empty() =>
        new(new ResourceManager(AssetRoot.Find(), new MainThreadQueue()), new EventBus());

    public static DataTableManager Fixture()
    {
        DataTableManager tables = Empty();
        tables.Parse<DRShop>(Shop1, Shop2);
        tables.Parse<DRCommodity>(Commodity1, Commodity2);
        tables.Parse<DRMagicStoreKeeper>(Keeper1);
        return tables;
    }

    public static DataTable<T> Parse<T>(this DataTableManager tables, params string[] lines) where T : DataRowBase, new()
    {
        DataTable<T> table = tables.CreateDataTable<T>();
        Assert.True(table.ParseData(string.Join("\n", lines), null), "fixture rows of " + typeof(T).Name);
        return table;
    }

    public static T Row<T>(string line) where T : DataRowBase, new()
    {
        var row = new T();
        Assert.True(row.ParseDataRow(line, null));
        return row;
    }

    /// <summary>The game's table files, read the way the preload reads them.</summary>
    public static (DataTableManager Tables, List<string> Failed) LoadGameTables()
    {
        var resources = new ResourceManager(AssetRoot.Find(), new MainThreadQueue());
        var tables = new DataTableManager(resources, new EventBus());
        var failed = new List<string>();
        void Load<T>(string asset) where T : DataRowBase, new()
        {
            string? text = resources.ReadText(asset);
            if (text == null || !tables.CreateDataTable<T>().ParseData(text, null))
                failed.Add(asset);
        }
        Load<DRAchievement>("Assets/Restaurant/GameDataTables/Achievement");
        Load<DRCharactor>("Assets/Restaurant/GameDataTables/Charactor");
        Load<DRShop>("Assets/Restaurant/GameDataTables/Shop");
        Load<DRCard>("Assets/Restaurant/GameDataTables/Card");
        Load<DRCommodity>("Assets/Restaurant/GameDataTables/Commodity");
        Load<DRMagicStoreKeeper>("Assets/Restaurant/GameDataTables/MagicStoreKeeper");
        Load<DRAudio>("Assets/Restaurant/GameDataTables/Audio");
        Load<DRPurchaser>("Assets/Restaurant/GameDataTables/Purchaser");
        Load<DRPlayerSkin>("Assets/Orvanta/DataTables/PlayerSkin");
        return (tables, failed);
    }
}
