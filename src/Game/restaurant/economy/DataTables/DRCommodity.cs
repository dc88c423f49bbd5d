using Orvanta.Engine.DataTables;
using Orvanta.Game.Economy;

/// <summary>One commodity a shop sells; column 4 is not read.</summary>
public sealed class DRCommodity : DataRowBase
{
    private int m_Id;

    public override int Id => m_Id;

    /// <summary>Base selling price of one item.</summary>
    public float Price { get; private set; }

    /// <summary>Seconds to make one item.</summary>
    public float MakeTime { get; private set; }

    public string Name { get; private set; } = "";

    public string AssetPath { get; private set; } = "";

    /// <summary>Base research cost.</summary>
    public Money UpgradeCost { get; private set; } = Money.Zero;

    public string SpriteId1 { get; private set; } = "";

    public string SpriteId2 { get; private set; } = "";

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        string[] cells = DataRowText.SplitPlain(dataRowString);
        m_Id = DataRowText.Int(cells[1]);
        Price = DataRowText.Float(cells[2]);
        MakeTime = DataRowText.Float(cells[3]);
        Name = cells[5];
        AssetPath = cells[6];
        UpgradeCost = new Money(cells[7]);
        SpriteId1 = cells[8];
        SpriteId2 = cells[9];
        return true;
    }
}
