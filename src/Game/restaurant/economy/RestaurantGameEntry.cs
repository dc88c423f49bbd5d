using Orvanta.Engine;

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

    public static ISavedRestaurantComponent? Achievement { get; set; }

    public static ISavedRestaurantComponent? Card { get; set; }

    public static IRestaurantComponent? MagicStoreKeeper { get; set; }

    public static PurchaserComponent? Purchaser { get; set; }

    public static AnalysisManager? AnalysisManager { get; set; }

    /// <summary>The island game while the player is in the restaurant.</summary>
    public static IRunningIslandGame? RunningGame { get; set; }

    public static PlayerData? playerData { get; set; }

    public static bool Loaded { get; private set; }

    /// <summary>Raised when no readable player record was stored and a new player starts (analytics user level 1).</summary>
    public static event Action? NewPlayerStarted;

    public static T? GetRow<T>(int id) where T : DataRowBase => DataTable?.GetDataTable<T>()?.GetDataRow(id);

    /// <summary>The localized text of a key; the key itself while no dictionary is attached.</summary>
    public static string GetString(string key) => Localization?.GetString(key) ?? key;

    /// <summary>The components in their load order; those that need the player record come after it.</summary>
    public static void LoadComponents()
    {
        Island?.Load();
        Achievement?.Load();
        Card?.Load();
        LoadPlayerData();
        Shop?.Load(playerData!);
        MagicStoreKeeper?.Load();
        Purchaser?.Load();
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
        PlayerData? loaded = text.Length == 0 ? null : StoredRecord.Read(setting, PlayerDataKey, text, PlayerData.ReadJson, out failure);
        if (loaded == null)
        {
            Log.Warning("--------------LoadPlayerData Exception--------" + failure);
            loaded = PlayerData.CreateSample();
            NewPlayerStarted?.Invoke();
        }
        playerData = loaded;
        Loaded = true;
    }

    /// <summary>Writes the record and flushes the store at once.</summary>
    public static void SavePlayerData()
    {
        if (playerData == null)
            return;
        string json = playerData.ToJson();
        if (json.Length == 0)
            return;
        SettingStore setting = RequireSetting();
        setting.SetString(PlayerDataKey, json);
        setting.Save();
    }

    /// <summary>Sent to the background: keep the leave time, then every restaurant key.</summary>
    public static void OnApplicationPause(bool paused)
    {
        if (!paused)
            return;
        RunningGame?.SaveLeaveTime();
        SavePlayerData();
        SaveComponents();
    }

    public static void OnApplicationQuit()
    {
        RunningGame?.ShutDown();
        RunningGame = null;
        SavePlayerData();
        SaveComponents();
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
        NewPlayerStarted = null;
    }

    private static void SaveComponents()
    {
        Island?.Save();
        Achievement?.Save();
        Card?.Save();
    }

    private static SettingStore RequireSetting() =>
        Setting ?? throw new InvalidOperationException("RestaurantGameEntry.Setting is not filled.");
}
