using System.Globalization;
using System.Numerics;
using System.Text;

namespace Orvanta.Engine.DataTables;

/// <summary>Cell syntax shared by the table rows: plain comma rows, quoted CSV records, lists and vectors.</summary>
public static class DataRowText
{
    private static readonly char[] Quote = ['"'];

    /// <summary>Splits at every comma and trims double quotes from each cell; a cell can hold no comma.</summary>
    public static string[] SplitPlain(string line)
    {
        string[] cells = line.Split(',');
        for (int i = 0; i < cells.Length; i++)
            cells[i] = cells[i].Trim(Quote);
        return cells;
    }

    /// <summary>One CSV record: cells holding commas are enclosed in double quotes, a doubled quote is a quote.</summary>
    public static List<string> ReadCsvRecord(string line)
    {
        var cells = new List<string>();
        var cell = new StringBuilder();
        bool quoted = false;
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            if (quoted)
            {
                if (c != '"')
                    cell.Append(c);
                else if (i + 1 < line.Length && line[i + 1] == '"')
                    cell.Append(line[++i]);
                else
                    quoted = false;
            }
            else if (c == '"')
                quoted = true;
            else if (c == ',')
            {
                cells.Add(cell.ToString());
                cell.Clear();
            }
            else
                cell.Append(c);
        }
        if (quoted)
            throw new FormatException("A quoted cell is not closed.");
        cells.Add(cell.ToString());
        return cells;
    }

    public static int Int(string cell) => int.Parse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>For cells the game reads as 0 when they are empty or malformed.</summary>
    public static int IntOrZero(string cell) =>
        int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;

    public static float Float(string cell) => float.Parse(cell, NumberStyles.Float, CultureInfo.InvariantCulture);

    public static double Double(string cell) => double.Parse(cell, NumberStyles.Float, CultureInfo.InvariantCulture);

    public static int[] IntList(string cell)
    {
        if (cell.Trim().Length == 0)
            return [];
        string[] items = cell.Split(',');
        var values = new int[items.Length];
        for (int i = 0; i < items.Length; i++)
            values[i] = Int(items[i].Trim(' '));
        return values;
    }

    public static string[] TextList(string cell) => cell.Length == 0 ? [] : cell.Split(',');

    public static Vector3 Vector(string cell)
    {
        string[] parts = cell.Split(',');
        if (parts.Length != 3)
            throw new FormatException("A vector needs three parts: " + cell);
        return new Vector3(Float(parts[0]), Float(parts[1]), Float(parts[2]));
    }
}
