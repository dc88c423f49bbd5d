/*
 * Wires one game run together and then serves its parts through static properties. GameApp calls
 * Register with the host and plug-in and then adds this component; Awake runs Init, which copies
 * the host's managers, builds the game's components on them, fills the restaurant's locator and
 * subscribes to host events. LoadAccountData later reads the stored record and hooks
 * AccountOnChanged, which writes the record back when it reports a change. The manager and
 * component properties hold null until Init has run, despite their non-nullable types.
 */
using Orvanta.Engine.Core;
using Orvanta.Engine.DataTables;
using Orvanta.Engine.Entities;
using Orvanta.Engine.Events;
using Orvanta.Engine.Hosting;
using Orvanta.Engine.Input;
using Orvanta.Engine.Localization;
using Orvanta.Engine.Procedures;
using Orvanta.Engine.Resources;
using Orvanta.Engine.Scenes;
using Orvanta.Engine.Settings;
using Orvanta.Engine.Sound;
using Orvanta.Engine.StateMachines;
using Orvanta.Engine.Tweening;
using Orvanta.Engine.UI;
using Orvanta.Engine.Web;
using Orvanta.Game.Economy;
using Orvanta.Game.Platform;
using Orvanta.Game.Redeem;

namespace com.tavrin.Orvanta;

/// <summary>
/// The application root. It sits in the first scene, initialises once and from then on is the static locator of the
/// engine facilities, the game's long-lived components and the account record.
/// </summary>
public sealed class GameEntry : Component
{
    /// <summary>
    /// Static because the component is created without arguments: Register leaves both values here
    /// for Init to pick up.
    /// </summary>
    private static GameHost? s_Framework;
    private static INativePlugin? s_Plugin;

    private bool m_inited;

    public static GameHost Base { get; private set; } = null!;
    public static DataTableManager DataTable { get; private set; } = null!;
    public static EntityManager Entity { get; private set; } = null!;
    public static EventBus Event { get; private set; } = null!;
    public static FsmManager Fsm { get; private set; } = null!;
    public static LocalizationManager Localization { get; private set; } = null!;
    public static ProcedureManager Procedure { get; private set; } = null!;
    public static ResourceManager Resource { get; private set; } = null!;
    public static SceneManager Scene { get; private set; } = null!;
    public static SettingStore Setting { get; private set; } = null!;
    public static SoundManager Sound { get; private set; } = null!;
    public static UIFormManager UI { get; private set; } = null!;
    public static WebRequestManager WebRequest { get; private set; } = null!;
    public static TweenManager Tween { get; private set; } = null!;
    public static InputRouter Input { get; private set; } = null!;

    public static AppsFlyerComponent AppsFlyer { get; private set; } = null!;
    public static BgCameraComponent BgCamera { get; private set; } = null!;
    public static NotificationComponent Notification { get; private set; } = null!;
    public static ShopComponent Shop { get; private set; } = null!;
    public static AchievementComponent Achievement { get; private set; } = null!;
    public static CardComponent Card { get; private set; } = null!;
    public static MagicStoreKeeperCompoment MagicStoreKeeper { get; private set; } = null!;
    public static IslandComponent Island { get; private set; } = null!;
    public static PurchaserComponent Purchaser { get; private set; } = null!;
    public static AnalysisManager AnalysisManager { get; private set; } = null!;

    /// <summary>Null until <see cref="LoadAccountData"/> runs.</summary>
    public static AccountData? account { get; private set; }

    /// <summary>Hands the facilities and the plug-in to the next entry object; the host calls it before creating one.</summary>
    internal static void Register(GameHost framework, INativePlugin plugin)
    {
        s_Framework = framework;
        s_Plugin = plugin;
        // Drops the record of an earlier run in the same process; otherwise LoadAccountData would
        // return early and keep it instead of reading the new host's settings.
        account = null;
        AppsFlyerCallbackManager.Reset();
    }

    protected override void Awake() => Init();

    public void Init()
    {
        // Init is public and also runs from Awake; the flag stops a second call from replacing the
        // components and subscribing twice to the host's events.
        if (m_inited)
            return;
        m_inited = true;
        Log.Info("com.tavrin.Orvanta -> GameEntry init");
        var framework = s_Framework ?? throw new InvalidOperationException("No framework is registered.");
        Base = framework;
        DataTable = framework.DataTable;
        Entity = framework.Entity;
        Event = framework.Event;
        Fsm = framework.Fsm;
        Localization = framework.Localization;
        Procedure = framework.Procedure;
        Resource = framework.Resource;
        Scene = framework.Scene;
        Setting = framework.Setting;
        Sound = framework.Sound;
        UI = framework.UI;
        WebRequest = framework.WebRequest;
        Tween = framework.Tween;
        Input = framework.Input;

        Localization.Language = Language.English;
        // From here on the components take the managers assigned above as arguments, so those
        // copies must come first; Achievement, for one, needs both Setting and Event.
        AppsFlyerSDK.Instance = new AppsFlyerSDK(s_Plugin!);
        AppsFlyer = new AppsFlyerComponent(AppsFlyerSDK.Instance, new RewardValues());
        BgCamera = new BgCameraComponent();
        AppsFlyer.Init();
        Shop = new ShopComponent(Setting);
        Achievement = new AchievementComponent(Setting, Event);
        Card = new CardComponent(Setting);
        MagicStoreKeeper = new MagicStoreKeeperCompoment();
        GameObject.AddComponent<AdvertisementComponent>();
        Island = new IslandComponent(Setting);
        Notification = new NotificationComponent();
        Purchaser = new PurchaserComponent(Setting, DataTable, new SimulatedPurchaseStore(Setting, framework.MainThread, UI));
        AnalysisManager = CreateAnalysisManager(framework);
        // The handler binds to the manager held at this moment, so the line must follow the
        // assignment of AnalysisManager.
        GameObject.GetComponent<AppMessageReceiver>()!.PermissionReceived += AnalysisManager.Init;
        // Copies references as they are now, so it must follow the creation of the components; one
        // replaced later would leave the restaurant with the old object.
        InitRestaurantEntry();
        RestaurantGameEntry.NewPlayerStarted += () => UmengSdk.SetUserLevel(1);

        BackKeyHandler.Attach(Input);
        SpriteAtlasManager.atlasRequested += SpriteAtlasManagerOnAtlasRequested;
        framework.ApplicationPaused += OnApplicationPause;
        framework.ApplicationQuitting += OnApplicationQuit;
    }

    /// <summary>The restaurant's locator refers to the same facilities and components.</summary>
    private static void InitRestaurantEntry()
    {
        RestaurantGameEntry.Reset();
        RestaurantGameEntry.Setting = Setting;
        RestaurantGameEntry.DataTable = DataTable;
        RestaurantGameEntry.Localization = Localization;
        RestaurantGameEntry.Shop = Shop;
        RestaurantGameEntry.Achievement = Achievement;
        RestaurantGameEntry.Card = Card;
        RestaurantGameEntry.MagicStoreKeeper = MagicStoreKeeper;
        RestaurantGameEntry.Island = Island;
        RestaurantGameEntry.Purchaser = Purchaser;
        RestaurantGameEntry.AnalysisManager = AnalysisManager;
    }

    /// <summary>Events and the outside SDK's direct calls both go to the JSON-lines file of the data folder.</summary>
    private static AnalysisManager CreateAnalysisManager(GameHost framework)
    {
        // One object serves two routes: the static sink for direct SDK calls and the manager's
        // list for events. OnDestroy disposes it through the sink.
        var file = new AnalysisJsonLines(framework.Options.DataDirectory, framework.MainThread);
        UmengSdk.Sink = file;
        var manager = new AnalysisManager();
        manager.Analysis.Add(file);
        return manager;
    }

    protected override void Update() => RestaurantGameEntry.Tick(Time.UnscaledDeltaTime);

    protected override void OnDestroy()
    {
        // Without Init there is nothing to release, and the static properties may belong to no run
        // at all.
        if (!m_inited)
            return;
        AppsFlyer.Dispose();
        UmengSdk.Sink?.Dispose();
        UmengSdk.Sink = null;
        Base.ApplicationPaused -= OnApplicationPause;
        Base.ApplicationQuitting -= OnApplicationQuit;
        if (account != null)
            account.changed -= AccountOnChanged;
    }

    public static void LoadAccountData()
    {
        // A second call keeps the record in use, since reading again would discard its identity
        // for whoever holds it and add a second save handler.
        if (account != null)
            return;
        string text = Setting.GetString("AccountData");
        Log.Info("Load AccountData:{0}", text);
        if (text.Length > 0)
        {
            // The next change saves a fresh record over this text, so an unreadable one is kept for recovery first.
            account = StoredRecord.Read(Setting, "AccountData", text, AccountData.FromJSON, out string error);
            if (account == null)
                Log.Error("AccountData can not be read: {0}", error);
        }
        // Still null here for a new player with no stored text and for a text that could not be
        // read; both start from defaults.
        account ??= new AccountData();
        account.changed += AccountOnChanged;
    }

    /// <summary>
    /// The key does not matter here: whichever property changed, the whole record is serialised
    /// again. SetRecord receives toJSON as a delegate, and its result decides just the log line,
    /// while Save runs either way.
    /// </summary>
    public static void AccountOnChanged(string key)
    {
        if (account == null)
            return;
        if (Setting.SetRecord("AccountData", account.toJSON))
            Log.Info("Save AccountData: {0}", Setting.GetString("AccountData"));
        Setting.Save();
    }

    public static void SpriteAtlasManagerOnAtlasRequested(string spriteAtlasName, Action<SpriteAtlas?> callback)
    {
        // The part before the first underscore names the folder: "ui_main" gives
        // "Assets/ui/SpriteAtlas/ui_main", and "ui" without one gives "Assets/ui/SpriteAtlas/ui".
        int underscore = spriteAtlasName.IndexOf('_');
        string folder = underscore < 0 ? spriteAtlasName : spriteAtlasName[..underscore];
        string path = $"Assets/{folder}/SpriteAtlas/{spriteAtlasName}";
        Log.Info("SpriteAtlasManagerOnAtlasRequested: name:{0} path:{1}", spriteAtlasName, path);
        Resource.LoadAsset(path, new LoadAssetCallbacks((_, asset, _, _) => callback(asset as SpriteAtlas)));
    }

    private static void OnApplicationPause(bool pause) => RestaurantGameEntry.OnApplicationPause(pause);

    private static void OnApplicationQuit()
    {
        // The restaurant goes first, so that whatever it reports while quitting is already in the
        // sink when that is flushed.
        RestaurantGameEntry.OnApplicationQuit();
        UmengSdk.Sink?.Flush();
    }
}
