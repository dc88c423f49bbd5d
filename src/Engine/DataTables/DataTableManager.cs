using System.Diagnostics.CodeAnalysis;
using Orvanta.Engine.Events;
using Orvanta.Engine.Resources;

namespace Orvanta.Engine.DataTables;

/// <summary>Holds one table per row type; reads table texts through the asset loader.</summary>
public sealed class DataTableManager(ResourceManager resources, EventBus events)
{
    private readonly Dictionary<Type, DataTableBase> m_Tables = new();

    public int Count => m_Tables.Count;

    public IDataTable<T>? GetDataTable<T>() where T : DataRowBase =>
        m_Tables.TryGetValue(typeof(T), out var table) ? (IDataTable<T>)table : null;

    public DataTableBase? GetDataTable(Type rowType) => m_Tables.GetValueOrDefault(rowType);

    public bool HasDataTable<T>() where T : DataRowBase => m_Tables.ContainsKey(typeof(T));

    public DataTable<T> CreateDataTable<T>(string name = "") where T : DataRowBase, new() =>
        (DataTable<T>)CreateDataTable(typeof(T), name);

    /// <summary>Creates the table of a row type, or returns the one that exists.</summary>
    // Row types are classes, so a table of any of them runs the one shared compiled form of DataTable<>.
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = "Row types are reference types.")]
    public DataTableBase CreateDataTable(Type rowType, string name = "")
    {
        if (!typeof(DataRowBase).IsAssignableFrom(rowType) || rowType.GetConstructor(Type.EmptyTypes) == null)
            throw new ArgumentException($"Data row type '{rowType.FullName}' is invalid.");
        if (m_Tables.TryGetValue(rowType, out var existing))
            return existing;
        var table = (DataTableBase)Activator.CreateInstance(typeof(DataTable<>).MakeGenericType(rowType), name)!;
        m_Tables.Add(rowType, table);
        return table;
    }

    public bool DestroyDataTable<T>() where T : DataRowBase => m_Tables.Remove(typeof(T));

    public void DestroyAll() => m_Tables.Clear();

    /// <summary>Reads the table's rows from a text asset; the outcome is raised on the event bus.</summary>
    public void ReadData(DataTableBase table, string assetName, object? userData = null)
    {
        resources.LoadAsset(assetName, new LoadAssetCallbacks(
            (name, asset, _, data) =>
            {
                if (asset is TextAsset text && table.ParseData(text.Text, data))
                    events.FireNow(this, new LoadDataTableSuccessEventArgs(name, data));
                else
                    events.FireNow(this, new LoadDataTableFailureEventArgs(name, "Data table text can not be parsed.", data));
            },
            (name, error, data) => events.FireNow(this, new LoadDataTableFailureEventArgs(name, error, data))),
            userData);
    }
}
