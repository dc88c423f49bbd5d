/*
 * Gives typed read access to one table's rows; DataTableManager.GetDataTable casts the stored
 * table to it.
 */
namespace Orvanta.Engine.DataTables;

public interface IDataTable<T> : IEnumerable<T> where T : DataRowBase
{
    string Name { get; }
    int Count { get; }
    T? MinIdDataRow { get; }
    T? MaxIdDataRow { get; }
    bool HasDataRow(int id);
    T? GetDataRow(int id);
    T? GetDataRow(Predicate<T> condition);
    T[] GetDataRows(Predicate<T> condition);
    T[] GetAllDataRows();
}
