/*
 * Holds one row of the Card table: the island a card belongs to, the kind of bonus it gives and
 * its size per level. ParseDataRow fills the properties by fixed cell position, so a column moved
 * in the CSV has to move here too.
 */
using Orvanta.Engine.DataTables;
using Orvanta.Game.Economy;

public sealed class DRCard : DataRowBase
{
    private int m_Id;

    public override int Id => m_Id;

    public int IslandId { get; private set; }

    public CardType CardType { get; private set; }

    public string Title { get; private set; } = "";

    public string Desc { get; private set; } = "";

    /// <summary>Size of the card's bonus per level.</summary>
    public float Value { get; private set; }

    public int Rare { get; private set; }

    /// <summary>The commodity the card raises; 0 for the island-wide cards.</summary>
    public int CommodityId { get; private set; }

    public string SpriteId { get; private set; } = "";

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        string[] cells = DataRowText.SplitPlain(dataRowString);
        m_Id = DataRowText.Int(cells[1]);
        IslandId = DataRowText.Int(cells[2]);
        // The cast does not check the range, so a number outside CardType is kept as it is.
        CardType = (CardType)DataRowText.Int(cells[3]);
        Title = cells[4];
        Desc = cells[5];
        Value = DataRowText.Float(cells[6]);
        Rare = DataRowText.Int(cells[7]);
        // An empty cell means no commodity and reads as 0.
        CommodityId = cells[8].Length == 0 ? 0 : DataRowText.Int(cells[8]);
        SpriteId = cells[9];
        return true;
    }
}
