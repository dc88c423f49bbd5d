using Orvanta.Engine.Core;

namespace Orvanta.Engine.DataTables;

public abstract class DataTableBase
{
    protected DataTableBase(string name) => Name = name;

    public string Name { get; }

    public abstract Type RowType { get; }

    public abstract int Count { get; }

    /// <summary>
    /// Reads a table text line by line: "#" lines are comments, empty lines are skipped, every other line is a row.
    /// A row that does not parse stops the read with a warning quoting it; false then.
    /// </summary>
    public bool ParseData(string text, object? userData)
    {
        using var reader = new StringReader(text);
        string? line;
        while ((line = reader.ReadLine()) != null)
        {
            if (line.Length == 0 || line[0] == '#' || string.IsNullOrWhiteSpace(line))
                continue;
            if (!AddDataRow(line, userData))
            {
                Log.Warning("Can not parse data row string '{0}'.", line);
                return false;
            }
        }
        return true;
    }

    public abstract bool AddDataRow(string dataRowString, object? userData);

    public abstract void RemoveAllDataRows();
}
