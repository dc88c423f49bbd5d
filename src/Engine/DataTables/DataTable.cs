/*
 * Turns text lines into typed rows and holds each accepted row twice, in a dictionary for lookup
 * by id and in a list for file order. Adding and clearing change both, so the two stay in step.
 * Conditions, id extremes and enumeration scan the list.
 */
using System.Collections;

namespace Orvanta.Engine.DataTables;

/// <summary>Rows of one type keyed by id, kept in file order.</summary>
public sealed class DataTable<T> : DataTableBase, IDataTable<T> where T : DataRowBase, new()
{
    private readonly Dictionary<int, T> m_ById = new();
    private readonly List<T> m_Rows = new();

    public DataTable(string name = "") : base(name)
    {
    }

    public override Type RowType => typeof(T);

    public override int Count => m_Rows.Count;

    public T? MinIdDataRow => m_Rows.Count == 0 ? null : m_Rows.MinBy(row => row.Id);

    public T? MaxIdDataRow => m_Rows.Count == 0 ? null : m_Rows.MaxBy(row => row.Id);

    public override bool AddDataRow(string dataRowString, object? userData)
    {
        var row = new T();
        bool parsed;
        try
        {
            parsed = row.ParseDataRow(dataRowString, userData);
        }
        catch (Exception exception) when (exception is FormatException or IndexOutOfRangeException or OverflowException or ArgumentException)
        {
            // A malformed cell counts as a failed parse; other exception types reach the caller.
            parsed = false;
        }
        // The first row with an id wins: a second line with id 7 returns false and changes
        // nothing.
        if (!parsed || m_ById.ContainsKey(row.Id))
            return false;
        m_ById.Add(row.Id, row);
        m_Rows.Add(row);
        return true;
    }

    public override void RemoveAllDataRows()
    {
        m_ById.Clear();
        m_Rows.Clear();
    }

    public bool HasDataRow(int id) => m_ById.ContainsKey(id);

    public T? GetDataRow(int id) => m_ById.GetValueOrDefault(id);

    public T? GetDataRow(Predicate<T> condition) => m_Rows.Find(condition);

    public T[] GetDataRows(Predicate<T> condition) => [.. m_Rows.FindAll(condition)];

    public T[] GetAllDataRows() => [.. m_Rows];

    /// <summary>
    /// Walks the live list, so adding a row inside a foreach makes its next step throw;
    /// GetAllDataRows gives a copy.
    /// </summary>
    public IEnumerator<T> GetEnumerator() => m_Rows.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
