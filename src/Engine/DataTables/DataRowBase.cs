namespace Orvanta.Engine.DataTables;

/// <summary>One typed row of a data table, parsed from one line of its text asset.</summary>
public abstract class DataRowBase
{
    public abstract int Id { get; }

    /// <summary>Fills the row from one line; false when the line does not parse.</summary>
    public abstract bool ParseDataRow(string dataRowString, object? userData);
}
