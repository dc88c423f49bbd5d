/*
 * Holds one row of the Charactor table, which a special store keeper's row points to through its
 * CharactorId. ParseDataRow fills it by fixed cell position, from cell 1 on, so the column order
 * matters.
 */
using Orvanta.Engine.DataTables;

/// <summary>A character model shown for visitors and store keepers.</summary>
public sealed class DRCharactor : DataRowBase
{
    private int m_Id;

    public override int Id => m_Id;

    public string Name { get; private set; } = "";

    public string AssetPath { get; private set; } = "";

    public string SpriteId { get; private set; } = "";

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        string[] cells = DataRowText.SplitPlain(dataRowString);
        m_Id = DataRowText.Int(cells[1]);
        Name = cells[2];
        AssetPath = cells[3];
        SpriteId = cells[4];
        return true;
    }
}
