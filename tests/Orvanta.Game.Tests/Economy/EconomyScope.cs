/*
 * Replaces the static clock and restaurant locator for one test and collects log messages, then
 * undoes all of it in Dispose. Since that state is shared by the whole process, two scopes must
 * not be alive at once.
 */
using Orvanta.Engine.Core;
using Orvanta.Engine.DataTables;
using Orvanta.Engine.Settings;
using Orvanta.Game.Economy;

namespace Orvanta.Game.Tests.Economy;

/// <summary>A manual clock, an empty restaurant locator and a scratch data folder for one test.</summary>
public sealed class EconomyScope : IDisposable
{
    public static readonly DateTime Start = new(2024, 5, 1, 10, 0, 0);

    /// <summary>
    /// Messages of each level land here, errors included.
    /// </summary>
    private readonly List<string> m_Warnings = new();

    public EconomyScope()
    {
        Clock = new ManualClock(Start);
        GameClock.Source = Clock;
        RestaurantGameEntry.Reset();
        DataFolder = Directory.CreateTempSubdirectory("orvanta-economy-").FullName;
        Log.Written += Capture;
    }

    public ManualClock Clock { get; }

    public string DataFolder { get; }

    public string StorePath => Path.Combine(DataFolder, "settings.json");

    public IReadOnlyList<string> Logged => m_Warnings;

    /// <summary>
    /// Each call opens and loads the same path, so a second store sees what the first one wrote, as
    /// after a restart.
    /// </summary>
    public SettingStore NewStore(AtomicFile? file = null)
    {
        var store = new SettingStore(StorePath, file, Clock);
        store.Load();
        return store;
    }

    /// <summary>Installs the fixture tables (or the given ones) in the locator.</summary>
    public DataTableManager UseTables(DataTableManager? tables = null)
    {
        RestaurantGameEntry.DataTable = tables ?? EconomyTables.Fixture();
        return RestaurantGameEntry.DataTable;
    }

    public string[] KeptFiles(string key) => Directory.GetFiles(DataFolder, key + ".unreadable-*");

    public void Dispose()
    {
        // The static event would otherwise keep this scope alive and listening. The folder goes
        // last, once the shared state is restored.
        Log.Written -= Capture;
        RestaurantGameEntry.Reset();
        GameClock.Source = new SystemClock();
        Directory.Delete(DataFolder, recursive: true);
    }

    private void Capture(LogLevel level, string message)
    {
        // Tests match on this prefix, for example "Warning: " or "Error: ".
        lock (m_Warnings)
            m_Warnings.Add(level + ": " + message);
    }
}
