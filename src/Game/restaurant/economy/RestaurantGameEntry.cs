using Orvanta.Engine.Core;
using Orvanta.Engine.DataTables;
using Orvanta.Engine.Localization;
using Orvanta.Engine.Settings;
using Orvanta.Game.Platform;

namespace Orvanta.Game.Economy;

/// <summary>
/// The restaurant's locator and the holder of its player record. The host fills the slots at start-up
/// and can reset them so each test starts a fresh game.
/// </summary>
public static class RestaurantGameEntry
{
    public const string PlayerDataKey = "PlayerData";

    public static SettingStore? Setting { get; set; }

    public static DataTableManager? DataTable { get; set; }

    public static LocalizationManager? Localization { get; set; }

    public static IslandComponent? Island { get; set; }

    public static ShopComponent? Shop { get; set; }

    public static AchievementComponent? Achievement { get; set; }

    public static CardComponent? Card { get; set; }

    public static MagicStoreKeeperCompoment? MagicStoreKeeper { get; set; }

    public static PurchaserComponent? Purchaser { get; set; }

    public static AnalysisManager? AnalysisManager { get; set; }

    /// <summary>The island game while the player is in the restaurant.</summary>
    public static IRunningIslandGame? RunningGame { get; set; }

    public static PlayerData? playerData { get; set; }

    public static bool Loaded { get; private set; }

    /// <summary>Play time between two saves of the records that changed, so a kill or a lost display loses at most this much.</summary>
    public const float PeriodicSaveSeconds = 30f;

    private static bool s_ComponentsLoaded;
    private static float s_SinceLastSave;

    /// <summary>Raised when no readable player record was stored and a new player starts (analytics user level 1).</summary>
    public static event Action? NewPlayerStarted;

    public static T? GetRow<T>(int id) where T : DataRowBase => DataTable?.GetDataTable<T>()?.GetDataRow(id);

    /// <summary>The localized text of a key; the key itself while no dictionary is attached.</summary>
    public static string GetString(string key) => Localization?.GetString(key) ?? key;

    /// <summary>The components in their load order; those that need the player record come after it.</summary>
    public static void LoadComponents()
    {
        s_ComponentsLoaded = true;
        Island?.Load();
        Achievement?.Load();
        Card?.Load();
        LoadPlayerData();
        Shop?.Load(playerData!);
        MagicStoreKeeper?.Load();
        Purchaser?.Load();
        RestaurantAdditions.Attach(playerData!);
    }

    /// <summary>
    /// Once per process. A missing, empty or unreadable record starts a new player; unreadable text is
    /// kept beside the store first, so the old progress can still be recovered.
    /// </summary>
    public static void LoadPlayerData()
    {
        if (Loaded)
            return;
        SettingStore setting = RequireSetting();
        string text = setting.GetString(PlayerDataKey);
        string failure = "player_data is empty";
        PlayerData? loaded = text.Length == 0 ? null : StoredRecord.Read(setting, PlayerDataKey, text, PlayerData.FromJson, out failure);
        if (loaded == null)
        {
            // A first start has no record yet; only a record that does not read back is a warning.
            Log.Write(text.Length == 0 ? LogLevel.Info : LogLevel.Warning, "--------------LoadPlayerData Exception--------" + failure);
            loaded = PlayerData.CreateSample();
            NewPlayerStarted?.Invoke();
        }
        playerData = loaded;
        Loaded = true;
    }

    /// <summary>Writes the record and flushes the store at once when it changed; never before it was loaded.</summary>
    public static void SavePlayerData()
    {
        if (!Loaded || playerData == null)
            return;
        SettingStore setting = RequireSetting();
        setting.SetRecord(PlayerDataKey, playerData.ToJson);
        setting.SaveIfChanged();
    }

    /// <summary>Sent to the background: keep the leave time, then every restaurant key.</summary>
    public static void OnApplicationPause(bool paused)
    {
        if (paused)
            SaveChanged();
    }

    /// <summary>
    /// Called every frame with the real frame time. Every <see cref="PeriodicSaveSeconds"/> of play the records that
    /// changed go to disk: the leave time, the player record and every saved component (a component joins by being
    /// one of the slots <see cref="SaveComponents"/> saves). Allocates nothing between two saves.
    /// </summary>
    public static void Tick(float realSeconds)
    {
        s_SinceLastSave += realSeconds;
        if (s_SinceLastSave < PeriodicSaveSeconds)
            return;
        s_SinceLastSave = 0f;
        SaveChanged();
    }

    /// <summary>The leave time, the player record and the loaded components; only a store that changed is written.</summary>
    public static void SaveChanged()
    {
        s_SinceLastSave = 0f;
        RunningGame?.SaveLeaveTime();
        SaveAll();
    }

    public static void OnApplicationQuit()
    {
        RunningGame?.ShutDown();
        RunningGame = null;
        SaveAll();
    }

    /// <summary>Empties every slot; the next load reads the store again.</summary>
    public static void Reset()
    {
        Setting = null;
        DataTable = null;
        Localization = null;
        Island = null;
        Shop = null;
        Achievement = null;
        Card = null;
        MagicStoreKeeper = null;
        Purchaser = null;
        AnalysisManager = null;
        RunningGame = null;
        playerData = null;
        Loaded = false;
        s_ComponentsLoaded = false;
        s_SinceLastSave = 0f;
        NewPlayerStarted = null;
    }

    /// <summary>The player record and the components in one write of the store.</summary>
    private static void SaveAll()
    {
        if (Setting == null)
            return;
        using (Setting.HoldSaves())
        {
            SavePlayerData();
            SaveComponents();
            // A store whose last write failed (a full disk) is written again, even when no record changed since.
            Setting.SaveIfChanged();
        }
    }

    /// <summary>Only after <see cref="LoadComponents"/>: a component saves nothing it has not loaded.</summary>
    private static void SaveComponents()
    {
        if (!s_ComponentsLoaded)
            return;
        Island?.Save();
        Achievement?.Save();
        Card?.Save();
    }

    private static SettingStore RequireSetting() =>
        Setting ?? throw new InvalidOperationException("RestaurantGameEntry.Setting is not filled.");
}
