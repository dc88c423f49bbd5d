/*
 * Supplies table data to the economy tests in two ways. Fixture parses the constant rows into a
 * fresh DataTableManager, where ids and numbers are small enough to work out results by hand.
 * LoadGameTables reads the game's own table files instead and reports the assets that failed.
 * Parse and Row are the steps beneath the fixture: the first fills a whole table, the second a
 * single row outside any table. Changing a constant row changes the numbers that tests on the
 * fixture expect.
 */
using com.tavrin.Orvanta;
using Orvanta.Engine.Assets;
using Orvanta.Engine.Core;
using Orvanta.Engine.DataTables;
using Orvanta.Engine.Events;
using Orvanta.Engine.Resources;
using Restaurant;

namespace Orvanta.Game.Tests.Economy;

/// <summary>Small tables for formula and record tests, and the loader of the game's own table files.</summary>
public static class EconomyTables
{
    /// <summary>Shop 1: factor 1.07, base cost 4, commodity 1 at price 1; styles at 10, 25, 50.</summary>
    public const string Shop1 = ",1,1.07,4,1,\"10,25,50\",\"cn_1,cn_2\",1,shop.name.1,1,\"0,0,-1.2\",\"en_1,en_2\",\"s_1,s_2,s_3,s_4\"";

    /// <summary>Shop 2 sells commodity 2 with a price multiplier of 2.</summary>
    public const string Shop2 = ",2,1.1,60,2,\"10\",\"cn_a\",2,shop.name.2,2,\"0,0,0\",\"en_a\",\"t_1\"";

    /// <summary>
    /// Keepers 1 and 2 both favour this commodity, so their effects on one price can be tested
    /// together.
    /// </summary>
    public const string Commodity1 = ",1,1,1.5,Lemonade,commodity.name.1,food/lemonade,500,icon_a,icon_b";

    /// <summary>
    /// Shop 2 sells this commodity, and neither fixture keeper favours it.
    /// </summary>
    public const string Commodity2 = ",2,9,2.5,Hot Dog,commodity.name.2,food/hotdog,4500,icon_c,icon_d";

    /// <summary>
    /// Keeper 1 serves position 0 and favours commodity 1. The 100 is its unlock cost, which makes
    /// its first steps cost 10, 15 and 25 coins; 0.1 is the base bonus and 0.05 the level bonus.
    /// </summary>
    public const string Keeper1 = ",1,1,201,100,0.1,0.05,magic.keeper.name.1,0,1,#FFD54F,#FFFFFF,magic.keeper.fav.1";

    /// <summary>Keeper 2 serves position 1 and also favours commodity 1.</summary>
    public const string Keeper2 = ",2,1,202,25,0.2,0.1,magic.keeper.name.2,1,1,#81C784,#FFFFFF,magic.keeper.fav.2";

    /// <summary>
    /// Character 201 belongs to keeper 1. Keeper 2 names character 202, which has no row in the
    /// fixture.
    /// </summary>
    public const string Charactor201 = ",201,charactor.name.201,charactor/keeper_1,avatar_1";

    /// <summary>Cards 1 and 2 raise commodities 1 and 2; 103, 201, 202 and 203 are the island-wide cards.</summary>
    public static readonly string[] Cards =
    [
        ",1,1,1,card.title.1,card.desc.1,0.1,0,1,card_1",
        ",2,1,1,card.title.2,card.desc.2,0.2,1,2,card_2",
        ",103,1,3,card.title.103,card.desc.103,0.2,2,,card_103",
        ",201,1,0,card.title.201,card.desc.201,0.05,2,,card_201",
        ",202,1,0,card.title.202,card.desc.202,0.1,2,,card_202",
        ",203,1,2,card.title.203,card.desc.203,0.35,2,,card_203",
    ];

    /// <summary>
    /// Island 1: shop levels (targets 10, 50, 100), money (10000), collector level (5, 10) and keeper bonus (0.5);
    /// bound to no island: watched videos (3, 10).
    /// </summary>
    public static readonly string[] Achievements =
    [
        ",1,2,2,10,1,achievement.title.2,achievement.desc.2,5,icon_upgrade",
        ",2,2,2,50,1,achievement.title.2,achievement.desc.2,8,icon_upgrade",
        ",3,1,1,10000,1,achievement.title.1,achievement.desc.1,7,icon_money",
        ",4,2,2,100,1,achievement.title.2,achievement.desc.2,10,icon_upgrade",
        ",5,8,8,3,0,achievement.title.8,achievement.desc.8,4,icon_video",
        ",6,8,8,10,0,achievement.title.8,achievement.desc.8,6,icon_video",
        ",7,5,5,5,1,achievement.title.5,achievement.desc.5,2,icon_manager",
        ",8,5,5,10,1,achievement.title.5,achievement.desc.5,3,icon_manager",
        ",9,6,6,0.5,1,achievement.title.6,achievement.desc.6,9,icon_prestige",
    ];

    /// <summary>
    /// Builds a new resource manager and event bus per call, so tests do not see tables parsed by
    /// one another.
    /// </summary>
    public static DataTableManager Empty() =>
        new(new ResourceManager(AssetRoot.Find(), new MainThreadQueue()), new EventBus());

    /// <summary>
    /// Leaves out the audio, purchaser and skin tables; a test that needs those rows has to load
    /// the game files.
    /// </summary>
    public static DataTableManager Fixture()
    {
        DataTableManager tables = Empty();
        tables.Parse<DRShop>(Shop1, Shop2);
        tables.Parse<DRCommodity>(Commodity1, Commodity2);
        tables.Parse<DRMagicStoreKeeper>(Keeper1, Keeper2);
        tables.Parse<DRCharactor>(Charactor201);
        tables.Parse<DRCard>(Cards);
        tables.Parse<DRAchievement>(Achievements);
        return tables;
    }

    public static DataTable<T> Parse<T>(this DataTableManager tables, params string[] lines) where T : DataRowBase, new()
    {
        DataTable<T> table = tables.CreateDataTable<T>();
        // The rows are joined by line breaks because ParseData takes a whole table as one text.
        // Asserting here names the row type of a bad fixture instead of letting a later lookup
        // fail.
        Assert.True(table.ParseData(string.Join("\n", lines), null), "fixture rows of " + typeof(T).Name);
        return table;
    }

    /// <summary>
    /// The row is not added to a table, so a lookup by id will not find it.
    /// </summary>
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
        // Failures are collected, not thrown, because GameDataFileTests calls this from a static
        // initializer, where an exception would fail its tests without naming the asset.
        var failed = new List<string>();
        void Load<T>(string asset) where T : DataRowBase, new()
        {
            string? text = resources.ReadText(asset);
            // A missing file stops the check before CreateDataTable, so that type gets no table; a
            // file that fails to parse leaves its table created.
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
