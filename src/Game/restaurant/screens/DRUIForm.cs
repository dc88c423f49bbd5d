/*
 * Turns one comma-separated line of the form table into the values UIExtension uses to find a form
 * by its id and open it.
 */
using System.Globalization;
using Orvanta.Engine.DataTables;

namespace Orvanta.Game.Screens;

/// <summary>A row of the restaurant's form table: which asset, group and opening rules a form id has.</summary>
public sealed class DRUIForm : DataRowBase
{
    private int m_Id;

    public override int Id => m_Id;
    public string AssetName { get; private set; } = string.Empty;
    public string UIGroupName { get; private set; } = string.Empty;
    public bool AllowMultiInstance { get; private set; }
    public bool PauseCoveredUIForm { get; private set; }

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        string[] cells = dataRowString.Split(',');
        // Index 6 is the highest cell read, so seven are needed; cells 0 and 2 are ignored. A
        // short row returns false before any property changes, while a bad number or flag throws.
        // Splitting comes before the quotes are trimmed, so a comma inside quotes still separates
        // cells.
        if (cells.Length < 7)
            return false;
        for (int i = 0; i < cells.Length; i++)
            cells[i] = cells[i].Trim('"');
        m_Id = int.Parse(cells[1], CultureInfo.InvariantCulture);
        AssetName = cells[3];
        UIGroupName = cells[4];
        AllowMultiInstance = bool.Parse(cells[5]);
        PauseCoveredUIForm = bool.Parse(cells[6]);
        return true;
    }
}
