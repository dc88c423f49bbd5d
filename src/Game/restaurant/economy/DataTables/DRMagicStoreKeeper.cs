using Orvanta.Engine.DataTables;

namespace Restaurant;

/// <summary>A special store keeper of an island's fixed roster.</summary>
public sealed class DRMagicStoreKeeper : DataRowBase
{
    private int m_Id;

    public override int Id => m_Id;

    public int IslandId { get; private set; }

    public int CharactorId { get; private set; }

    /// <summary>Coin base of the unlock and level prices.</summary>
    public int UnlockCost { get; private set; }

    /// <summary>Bonus at the first level.</summary>
    public float BaseAdd { get; private set; }

    /// <summary>Bonus added per further level.</summary>
    public float LevelAdd { get; private set; }

    public string Name { get; private set; } = "";

    /// <summary>Position index of the shop this keeper serves.</summary>
    public int ShopIndex { get; private set; }

    public int FavoriteCommodityId { get; private set; }

    public string NameColor { get; private set; } = "";

    public string FavColor { get; private set; } = "";

    public string FavName { get; private set; } = "";

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        string[] cells = DataRowText.SplitPlain(dataRowString);
        m_Id = DataRowText.Int(cells[1]);
        IslandId = DataRowText.Int(cells[2]);
        CharactorId = DataRowText.Int(cells[3]);
        UnlockCost = DataRowText.Int(cells[4]);
        BaseAdd = DataRowText.Float(cells[5]);
        LevelAdd = DataRowText.Float(cells[6]);
        Name = cells[7];
        ShopIndex = DataRowText.Int(cells[8]);
        FavoriteCommodityId = DataRowText.Int(cells[9]);
        NameColor = cells[10];
        FavColor = cells[11];
        FavName = cells[12];
        return true;
    }

    /// <summary>The first keeper serving that shop position, or none.</summary>
    public static DRMagicStoreKeeper? GetByShopIndex(IDataTable<DRMagicStoreKeeper> table, int index) =>
        table.GetDataRow(row => row.ShopIndex == index);
}
