/*
 * Requests tables and dictionaries from the engine and learns from its events when they have
 * arrived. Call Start first, then the load methods, poll AllLoaded, and call Stop to unsubscribe.
 * Each request puts its path in the map as false, and a success event with the same owner turns it
 * true. A failure is just logged, so its path stays false and AllLoaded does not become true
 * unless that path is loaded after all.
 */
using Orvanta.Engine.Core;
using Orvanta.Engine.DataTables;
using Orvanta.Engine.Events;
using Orvanta.Engine.Localization;

namespace com.tavrin.Orvanta;

/// <summary>
/// Loads data tables and the dictionary for a preload procedure and tracks them by asset path;
/// only the events whose user data is its owner count.
/// </summary>
public sealed class PreloadTracker(object owner)
{
    /// <summary>
    /// Keyed by asset path because that is what the events report; two requests for the same path
    /// share one flag.
    /// </summary>
    private readonly Dictionary<string, bool> m_LoadedFlag = new(StringComparer.Ordinal);
    // Asset path to the name it was asked for, for the failure log.
    private readonly Dictionary<string, string> m_Names = new(StringComparer.Ordinal);

    public bool AllLoaded
    {
        get
        {
            // With no requests the loop finds nothing and the result is true, so polling makes
            // sense only after the loads have been asked for.
            foreach (bool loaded in m_LoadedFlag.Values)
            {
                if (!loaded)
                    return false;
            }
            return true;
        }
    }

    public void Start()
    {
        // Forgets the requests of an earlier round, so a load asked for before Start would no
        // longer be tracked.
        m_LoadedFlag.Clear();
        var events = GameEntry.Event;
        events.Subscribe(EventIds.LoadDataTableSuccess, OnLoadDataTableSuccess);
        events.Subscribe(EventIds.LoadDataTableFailure, OnLoadDataTableFailure);
        events.Subscribe(EventIds.LoadDictionarySuccess, OnLoadDictionarySuccess);
        events.Subscribe(EventIds.LoadDictionaryFailure, OnLoadDictionaryFailure);
    }

    public void Stop()
    {
        var events = GameEntry.Event;
        events.Unsubscribe(EventIds.LoadDataTableSuccess, OnLoadDataTableSuccess);
        events.Unsubscribe(EventIds.LoadDataTableFailure, OnLoadDataTableFailure);
        events.Unsubscribe(EventIds.LoadDictionarySuccess, OnLoadDictionarySuccess);
        events.Unsubscribe(EventIds.LoadDictionaryFailure, OnLoadDictionaryFailure);
    }

    /// <summary>The asset path of a dictionary for a language: both Chinese languages read the "Chinese" folder.</summary>
    public static string GetDictionaryAssetPath(Language language, string name) =>
        $"Assets/Restaurant/Localization/{(language is Language.ChineseSimplified or Language.ChineseTraditional ? "Chinese" : "English")}/Dictionaries/{name}";

    public void LoadDictionary(string name)
    {
        string path = GetDictionaryAssetPath(GameEntry.Localization.Language, name);
        // Set before ReadData, so that a success event raised during that call is not overwritten
        // with false.
        m_LoadedFlag[path] = false;
        m_Names[path] = name;
        GameEntry.Localization.ReadData(path, owner);
    }

    /// <summary>Loads a table named "Name" or "Namespace,Name".</summary>
    public void LoadDataTable(string name)
    {
        string[] parts = name.Split(',');
        if (parts.Length > 2)
        {
            Log.Error("Data table name is invalid.");
            return;
        }
        string shortName = parts[^1];
        // "com.tavrin.Orvanta,Shop" leads to "Assets/Orvanta/DataTables/Shop" and the row type
        // com.tavrin.Orvanta.DRShop. Plain "Shop" leads to "Assets/Restaurant/GameDataTables/Shop"
        // and DRShop; any other namespace uses the restaurant folder too, but keeps its prefix on
        // the type.
        string path = parts.Length == 2 && parts[0] == "com.tavrin.Orvanta"
            ? $"Assets/Orvanta/DataTables/{shortName}"
            : $"Assets/Restaurant/GameDataTables/{shortName}";
        Log.Info("LoadTableData, name:{0} path:{1}", name, path);
        // Marked before the row type is looked up, so a table without a usable type also holds
        // AllLoaded at false.
        m_LoadedFlag[path] = false;
        m_Names[path] = name;
        string rowTypeName = parts.Length == 2 ? $"{parts[0]}.DR{shortName}" : $"DR{shortName}";
        var rowType = TypeFinder.Find(rowTypeName);
        if (rowType == null || !typeof(DataRowBase).IsAssignableFrom(rowType))
        {
            Log.Error("Can not get data row type with class name '{0}'.", rowTypeName);
            return;
        }
        var table = GameEntry.DataTable.CreateDataTable(rowType, shortName);
        Log.Info("LoadDataTable type:{0} name:{1}", rowType.FullName, shortName);
        GameEntry.DataTable.ReadData(table, path, owner);
    }

    private void OnLoadDataTableSuccess(object? sender, GameEventArgs e)
    {
        var args = (LoadDataTableSuccessEventArgs)e;
        // Compares references: the event must carry the very object given to the constructor,
        // which keeps the loads of other trackers out of this map.
        if (args.UserData != owner)
            return;
        m_LoadedFlag[args.DataTableAssetName] = true;
        Log.Info("Load data table '{0}' OK.", args.DataTableAssetName);
    }

    private void OnLoadDataTableFailure(object? sender, GameEventArgs e)
    {
        var args = (LoadDataTableFailureEventArgs)e;
        if (args.UserData != owner)
            return;
        // Logs the name as requested, falling back to the path when this tracker has none for it.
        Log.Error("Can not load data table '{0}' from '{1}' with error message '{2}'.",
            m_Names.GetValueOrDefault(args.DataTableAssetName, args.DataTableAssetName), args.DataTableAssetName, args.ErrorMessage);
    }

    private void OnLoadDictionarySuccess(object? sender, GameEventArgs e)
    {
        var args = (LoadDictionarySuccessEventArgs)e;
        if (args.UserData != owner)
            return;
        m_LoadedFlag[args.DictionaryAssetName] = true;
        Log.Info("Load dictionary '{0}' OK.", args.DictionaryAssetName);
    }

    private void OnLoadDictionaryFailure(object? sender, GameEventArgs e)
    {
        var args = (LoadDictionaryFailureEventArgs)e;
        if (args.UserData != owner)
            return;
        Log.Error("Can not load dictionary '{0}' from '{1}' with error message '{2}'.", m_Names.GetValueOrDefault(args.DictionaryAssetName, args.DictionaryAssetName), args.DictionaryAssetName, args.ErrorMessage);
    }
}
