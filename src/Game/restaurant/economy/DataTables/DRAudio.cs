/*
 * Ties a sound id to its asset name, both filled by ParseDataRow from one row of the Audio table.
 */
using Orvanta.Engine.DataTables;

public sealed class DRAudio : DataRowBase
{
    private int m_Id;

    public override int Id => m_Id;

    /// <summary>Sound asset name under the restaurant's sound folder.</summary>
    public string AssetPath { get; private set; } = "";

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        string[] cells = DataRowText.SplitPlain(dataRowString);
        // Cell 0 is not read; the columns start at 1.
        m_Id = DataRowText.Int(cells[1]);
        AssetPath = cells[2];
        return true;
    }
}
