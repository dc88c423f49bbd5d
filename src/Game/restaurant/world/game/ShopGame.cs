using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Engine.Entities;
using Orvanta.Engine.Input;
using Orvanta.Engine.Scenes;
using Orvanta.Engine.StateMachines;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;

namespace Orvanta.Game.World;

/// <summary>
/// One running visit to the restaurant island: builds it, keeps its earning rates, spends and adds its
/// money, and announces every change through <see cref="eventListener"/>.
/// </summary>
public sealed class ShopGame : IIslandEconomy, IRunningIslandGame
{
    public const int ShopPositionCount = 8;
    public const float ScheduleInterval = 1f;
    public const double ResumeAfterVideoSeconds = 1d;

    private static readonly MapNodeType[] s_LeaveNodeTypes = [MapNodeType.Out, MapNodeType.Road];

    private readonly Fsm<ShopGame> fsm;
    private readonly IslandShownEntities m_Shown = new();
    private readonly IslandRates m_Rates;
    private readonly IslandWallet m_Wallet;
    private readonly IslandBuild m_Build;
    private readonly IslandPicking m_Picking;
    private readonly IslandRateTriggers m_RateTriggers;
    private readonly IslandEntityEvents m_EntityEvents;
    private readonly IslandOfflinePay m_OfflinePay;
    private readonly EventHandler<MapEventArgs> m_OnMapEvent;

    public ShopGame(PlayerData playerData)
    {
        this.playerData = playerData;
        m_Rates = new IslandRates(this);
        m_Wallet = new IslandWallet(this);
        visitorSolicitController = new VisitorSolicitController(this);
        ProfitDoubleTimeCounter = new TimeCounter(0f, OnProfitDoubleEnded);
        ProfitDoubleTimeCounter.Stop();
        DRCharactors = RestaurantGameEntry.DataTable?.GetDataTable<DRCharactor>()?.GetAllDataRows() ?? [];
        m_OnMapEvent = Map_MapEventListener;
        m_Build = new IslandBuild(this);
        m_Picking = new IslandPicking(this);
        CardAddition = RestaurantGameEntry.Card?.GetAdditionCalculator();
        islandData.BeanAddition = CardAddition;
        magicStoreKeeperDataCollection = RestaurantGameEntry.MagicStoreKeeper?.GetMagicStoreKeeperDataCollection(IslandId);
        m_RateTriggers = new IslandRateTriggers(this, RestaurantGameEntry.Card, magicStoreKeeperDataCollection);
        fsm = GameEntry.Fsm.CreateFsm("ShopGame", this, new ShopGameStateInit(), new ShopGameStatePlay(), new ShopGameStateReload());
        m_EntityEvents = new IslandEntityEvents(this);
        m_OfflinePay = new IslandOfflinePay(this);
        UpdateProductSpeed();
        UpdateCollectSpeed();
        CurrentGame = this;
        RestaurantGameEntry.RunningGame = this;
    }

    public static ShopGame? CurrentGame { get; private set; }

    public PlayerData playerData { get; }

    public int IslandId => 1;

    public IslandData islandData => playerData.Islands[IslandId];

    public IslandMap? map { get; private set; }

    public GameState State { get; set; } = GameState.Init;

    public int initState => m_Build.State;

    public Dictionary<int, bool> loadEntities => m_Build.Pending;

    /// <summary>
    /// Keyed by entity id, unlike IndexBuildings, which is keyed by position. A shop enters both in
    /// OnShopInit, so neither holds one that is still being loaded or boxed.
    /// </summary>
    public Dictionary<int, Shop> shops { get; } = new();

    /// <summary>
    /// A slot holds an open Shop, a locked ShopField, or null while nothing has been shown there
    /// yet.
    /// </summary>
    public Building?[] IndexBuildings { get; } = new Building?[ShopPositionCount];

    public Dictionary<int, Visitor> visitors { get; } = new();

    public MortgageManager? Manager { get; private set; }

    public VisitorSolicitController visitorSolicitController { get; }

    /// <summary>Visitors, food and paid amounts that finished, kept for the next show.</summary>
    public IslandEntityPool Pool { get; } = new();

    public OrderPool Orders { get; } = new();

    /// <summary>The commodities' research timers, checked once a second of play.</summary>
    public ScheduleManager scheduleManager { get; } = new();

    /// <summary>The cards' bonuses; none while no card collection is loaded.</summary>
    public CardAdditionCalculator? CardAddition { get; }

    public MagicStoreKeeperDataCollection? magicStoreKeeperDataCollection { get; }

    public DRCharactor[] DRCharactors { get; }

    public bool ProfitDouble { get; private set; }

    public TimeCounter ProfitDoubleTimeCounter { get; }

    public GameFunctionSwitch funcSwitch { get; } = new();

    public bool manualUnlockShopEnabled { get; set; }

    public bool uiShopInfoEnabled { get; set; }

    public bool IgnoreAvailableButtonCheck
    {
        get => m_Picking.IgnoreAvailableButtonCheck;
        set => m_Picking.IgnoreAvailableButtonCheck = value;
    }

    public IGameMainUI? uiMain { get; set; }

    public required IIslandScreens Screens { get; init; }

    public TouchCamera? touchCamera => m_Picking.Camera;

    /// <summary>While <see cref="IgnoreAvailableButtonCheck"/> is off, only these buttons react to taps.</summary>
    public List<ISceneButton> m_AvailableButtons => m_Picking.AvailableButtons;

    /// <summary>The island game's state machine: Init, Play, Reload.</summary>
    public IFsm<ShopGame> Fsm => fsm;

    public event EventHandler<ShopGameEventArgs>? eventListener;

    public Money Money => islandData.money;

    public Coin Coin => playerData.coin;

    public int Reputation
    {
        get => islandData.Reputation;
        set => islandData.Reputation = value;
    }

    public Money ProfitSpeed => m_Rates.ProfitSpeed;

    public Money profitSpeed => m_Rates.ProfitSpeed;

    public Money ProductSpeed => m_Rates.ProductSpeed;

    public Money MortgageCollectSpeed => m_Rates.CollectSpeed;

    public TimeSpan PromotionLeftTime => Promotion.Left(GameClock.Now, islandData.PromotionEndTime);

    public GameObject? Entrance => map?.Transform.Find("entrance")?.GameObject;

    /// <summary>Entities shown during this game and not hidden yet.</summary>
    public IReadOnlyList<EntityLogic> LoadedEntities => m_Shown.All;

    public void Start() => fsm.Start<ShopGameStateInit>();

    public void ShutDown()
    {
        Log.Info("Game ShutDown");
        GameEntry.Fsm.DestroyFsm(fsm);
        m_EntityEvents.Release();
        m_OfflinePay.Release();
        if (map != null)
            map.MapEventListener -= m_OnMapEvent;
        m_RateTriggers.Release();
        m_Picking.Release();
        foreach (Shop shop in shops.Values)
            m_RateTriggers.Unwatch(shop);
        SaveLeaveTime();
        if (CurrentGame == this)
            CurrentGame = null;
        if (RestaurantGameEntry.RunningGame == this)
            RestaurantGameEntry.RunningGame = null;
    }

    public void Destroy()
    {
        ShutDown();
        m_Shown.HideAll();
        Pool.Clear();
        loadEntities.Clear();
        Manager = null;
    }

    /// <summary>
    /// The leave time only moves forward: saved while the clock is turned back, an earlier one would have the
    /// span up to the stored time paid again once the clock comes back. (A leave time never saved reads as now.)
    /// </summary>
    public void SaveLeaveTime()
    {
        DateTime now = GameClock.Now;
        if (now >= islandData.LastLeaveTime)
            islandData.LastLeaveTime = now;
        Log.Info("[ShopGame]SaveLeaveTime");
    }

    /// <summary>
    /// Must run before Init, which does nothing without a map. The old map is unhooked first so
    /// that its visitors' steps no longer reach the shop queues.
    /// </summary>
    public void SetupMap(IslandMap islandMap)
    {
        if (map != null)
            map.MapEventListener -= m_OnMapEvent;
        map = islandMap;
        map.MapEventListener += m_OnMapEvent;
    }

    public void SetTouchCamera(TouchCamera camera) => m_Picking.SetCamera(camera);

    /// <summary>Builds the island once per build: the collector, then every shop position.</summary>
    public void Init() => m_Build.Start();

    public void InitShops() => m_Build.InitShops();

    public void InitShop(ShopData shopData, bool isNew) => m_Build.InitShop(shopData, isNew);

    public void OpenShop(ShopData shopData) => m_Build.OpenShop(shopData);

    public void ShowShop(ShopData shopData) => m_Build.ShowShop(shopData);

    public void InitField(ShopConfig cfg) => m_Build.InitField(cfg);

    public void OnShopInit(Shop shop)
    {
        shops[shop.Id] = shop;
        IndexBuildings[shop.PositionIndex] = shop;
        scheduleManager.Add(shop.CommodityData);
        m_RateTriggers.Watch(shop);
        shop.SetAdditions(CardAddition, magicStoreKeeperDataCollection);
        shop.shoppingPoint = map?.GetShoppingPoint(shop.PositionIndex);
        m_Build.ShopOpened(shop);
        UpdateProductSpeed();
    }

    /// <summary>Hides what this build showed and forgets every shop, field, visitor and standing place.</summary>
    public void Reset()
    {
        foreach (Shop shop in shops.Values)
            m_RateTriggers.Unwatch(shop);
        scheduleManager.Clear();
        m_Shown.HideAll();
        Pool.Clear();
        map?.Reset();
        Array.Clear(IndexBuildings);
        visitors.Clear();
        shops.Clear();
        m_Build.Clear();
        Manager = null;
        UpdateProductSpeed();
        UpdateCollectSpeed();
        visitorSolicitController.ResetSolicitVisitorTime();
    }

    /// <summary>One frame of play: visitor spawning, then the profit-double timer.</summary>
    public void Update(float dt)
    {
        m_OfflinePay.MarkRun();
        visitorSolicitController.Update(this, dt);
        ProfitDoubleTimeCounter.Update(dt);
    }

    /// <summary>
    /// Gives null for a locked field, an empty slot and an index outside 0 to 7, so a caller may
    /// pass -1, which is the collector's index before its first stop.
    /// </summary>
    public Shop? GetShopByIndex(int index) =>
        index is < 0 or >= ShopPositionCount ? null : IndexBuildings[index] as Shop;

    /// <summary>
    /// Goes through the positions in ascending order, so it returns the lowest locked field, or
    /// null when there is none.
    /// </summary>
    public ShopField? GetShopField()
    {
        foreach (Building? building in IndexBuildings)
        {
            if (building is ShopField field)
                return field;
        }
        return null;
    }

    /// <summary>
    /// Builds a new list in position order on each read, so a caller may change it without touching
    /// the game, but should not read it in a tight loop.
    /// </summary>
    public List<Shop> ShopList
    {
        get
        {
            var list = new List<Shop>();
            foreach (Building? building in IndexBuildings)
            {
                if (building is Shop shop)
                    list.Add(shop);
            }
            return list;
        }
    }

    public Shop? GetRandomShop()
    {
        if (shops.Count == 0)
            return null;
        int pick = GameRandom.Range(0, shops.Count);
        foreach (Shop shop in shops.Values)
        {
            // Counts down while walking the dictionary: with three shops and a pick of 2, two are
            // passed and the third is returned.
            if (pick-- == 0)
                return shop;
        }
        return null;
    }

    public MapNode? FindShopNodeByIndex(int index) => map?.GetShoppingPoint(index);

    /// <summary>
    /// Scans all present visitors and compares grid points; visitors without a node are left out.
    /// </summary>
    public List<Visitor> FindMapNodeVisitors(GridPoint point)
    {
        var found = new List<Visitor>();
        foreach (Visitor visitor in visitors.Values)
        {
            if (visitor.currentMapNode != null && visitor.currentMapNode.point == point)
                found.Add(visitor);
        }
        return found;
    }

    /// <summary>Fields are bought strictly in position order.</summary>
    public bool CanShopUnlock(int shopIndex) => shopIndex == islandData.MaxUnlockShopIndex + 1;

    public bool UseMoney(Money m) => m_Wallet.UseMoney(m);

    public void AddMoney(Money m) => m_Wallet.AddMoney(m);

    public bool UseCoin(int n) => m_Wallet.UseCoin(n);

    public bool UseReputation(int n) => m_Wallet.UseReputation(n);

    /// <summary>
    /// Buys the locked field at a position. Only the next position in order can be bought: a shop opened past a
    /// gap would never be visited by the collector, which stops at the first slot without a shop.
    /// </summary>
    public bool UnlockShop(int index, CurrencyType currency)
    {
        // The position is checked before any charge, so a refused slot costs nothing.
        if (index is < 0 or >= ShopPositionCount || IndexBuildings[index] is not ShopField field || !CanShopUnlock(index))
            return false;
        ShopFieldData data = field.Data;
        // Money is charged here. For coins the main screen has already charged them before it
        // confirmed, so charging again would take the price twice.
        if (currency == CurrencyType.Money && !UseMoney(data.UnlockCost))
        {
            Log.Warning("[ShopGame]UnlockShop failed. index:{0} cost:{1} Currency:{2} current value:{3}",
                index, data.UnlockCost.ToFormatString(), currency, Money.ToFormatString());
            return false;
        }
        ShopConfig? cfg = map?.GetShopConfigByIndex(index);
        if (cfg == null)
            return false;
        var shopData = new ShopData(cfg);
        // The slot is emptied at once, before the field is hidden, so lookups stop finding the
        // field; FindNextShop treats the gap as the end of the row until the shop fills it.
        IndexBuildings[index] = null;
        GameEntry.Entity.HideEntity(field.Id);
        InitShop(shopData, true);
        InvokeEvent(new UnlockCounterEventArgs(this, shopData));
        visitorSolicitController.ResetSolicitVisitorTime();
        return true;
    }

    public void ConfirmCoinUnlockShop(ShopFieldData data)
    {
        if (uiMain == null)
            return;
        // The answer may come after the slot has changed, so the purchase goes through UnlockShop,
        // which checks the position again.
        uiMain.ConfirmUnlockShop(this, data, result =>
        {
            if (result)
                UnlockShop(data.Index, CurrencyType.Coin);
        });
    }

    /// <summary>
    /// Helps the first visitor in the queue who has not paid: an order already placed is hurried,
    /// otherwise one is placed now. The event is raised only on success; a missing shop, no such
    /// visitor or a refused order gives false.
    /// </summary>
    public bool UrgentShopOrder(int shopIndex)
    {
        Shop? shop = GetShopByIndex(shopIndex);
        if (shop == null)
            return false;
        Visitor? visitor = shop.FirstVisitorNotPayInQueue;
        Log.Info("UrgentShopOrder:{0} {1}", shopIndex, visitor?.Id ?? -1);
        if (visitor == null)
            return false;
        if (visitor.buyOrder != null)
            visitor.UrgentOrder();
        else if (!visitor.OrderCommodity(true))
            return false;
        InvokeEvent(new ShopGameEventUrgentOrder(this));
        return true;
    }

    /// <summary>The tap on the entrance is counted; visitors themselves come from the spawn timer.</summary>
    public void SolicitVisitor() => InvokeEvent(new SolicitVisitorEventArgs(this));

    public void CreateVisitor()
    {
        if (DRCharactors.Length == 0 || map == null)
            return;
        DRCharactor row = DRCharactors[GameRandom.Range(0, DRCharactors.Length)];
        // A parked visitor of this look comes back with its own record: same row, island and entry.
        if (Pool.TryTake(row.AssetPath, out Visitor visitor))
        {
            visitor.Respawn();
            // Taking a visitor from the pool raises no show event, so the registration that
            // OnShowEntitySuccess would do is called directly.
            OnVisitorShown(visitor);
            return;
        }
        // The new visitor brings the order, package and food record it will hold, so serving it never builds one.
        if (GetShopByIndex(0) is { } first)
            Orders.AddVisitorRoom(first.CommodityData);
        IslandEntities.ShowEntity<Visitor>(row.AssetPath, RestaurantEntityCatalog.VisitorGroup, new VisitorData(this, map.EnterMapNode, row));
    }

    /// <summary>A visitor that walked out is parked for a later visit rather than built again.</summary>
    public void ReleaseVisitor(Visitor visitor)
    {
        // The visitor leaves the list of those present but stays in m_LoadedEntities, because
        // parking only switches it off. HideLoadedEntities can therefore still hide it at a Reset.
        visitors.Remove(visitor.Id);
        visitor.Park();
        Pool.Park(visitor);
    }

    /// <summary>
    /// With 3 hours left a grant makes 7; with 18 left the sum of 22 is cut to 20. An end already
    /// past counts from now.
    /// </summary>
    public void AddPromotionTime() => islandData.PromotionEndTime = Promotion.Extend(GameClock.Now, islandData.PromotionEndTime);

    public void AddProfitDoubleTime(float seconds)
    {
        // Time is added to whatever the counter still holds. The event goes out on each call, even
        // when doubling is already on.
        ProfitDoubleTimeCounter.AddInterval(seconds);
        ProfitDouble = true;
        InvokeEvent(new DoubleProfitEventArgs(this, true));
    }

    /// <summary>The prestige: the spent money becomes beans and the island starts again from one shop.</summary>
    public int Upgrade()
    {
        // Read before the record is upgraded, so the beans granted and the beans returned are the
        // same number.
        int beans = islandData.CurrentMagicBean;
        islandData.Upgrade(beans);
        Manager?.Reset();
        // Nothing is rebuilt here. The state is only marked, which makes the collector's states
        // stand still.
        State = GameState.Reload;
        return beans;
    }

    /// <summary>The once-a-second check of timers that count real time (the commodity research).</summary>
    public void CheckSchedules() => scheduleManager.CheckAll();

    /// <summary>Unlocks a special store keeper for coins; false when it is unlocked already or the coins fall short.</summary>
    public bool UnlockMagicStoreKeeper(int id) => RestaurantGameEntry.MagicStoreKeeper?.UnlockMagicStoreKeeper(this, id) ?? false;

    public bool UpgradeMagicStoreKeeper(int id) => RestaurantGameEntry.MagicStoreKeeper?.UpgradeMagicStoreKeeper(this, id) ?? false;

    public void FocusShop(Shop? shop)
    {
        if (shop == null)
            return;
        if (uiShopInfoEnabled && uiMain != null)
            uiMain.ShowShopDetail(shop, ShopList);
    }

    /// <summary>Fills the visitor's list with the way from its node to the exit over exit lanes and roads.</summary>
    public bool FindLeavePath(Visitor visitor, List<MapNode> result)
    {
        // Without a map or a node to start from, the result list is left untouched.
        if (map == null || visitor.currentMapNode == null)
            return false;
        if (map.FindPath(visitor.currentMapNode.point, map.ExitNode.point, visitor, s_LeaveNodeTypes, result))
            return true;
        Log.Warning("[Find Path Failed]from:{0} to:{1}", visitor.currentMapNode.point, map.ExitNode.point);
        return false;
    }

    public bool FindPath(GridPoint from, GridPoint to, Entity entity, MapNodeType[] validTypes, List<MapNode> result) =>
        map != null && map.FindPath(from, to, entity, validTypes, result);

    public void ShowOfflineProfit() => m_OfflinePay.Show(islandData.LastLeaveTime);

    /// <summary>Sends the event to the listeners, then to the achievements.</summary>
    public void InvokeEvent(ShopGameEventArgs e)
    {
        // The collect rate is refreshed before the upgrade is announced, so listeners read the new
        // income. This can raise ProfitSpeedChanged from inside this call, ahead of the upgrade
        // event.
        if (e is UpgradeManagerEventArgs)
            UpdateCollectSpeed();
        eventListener?.Invoke(this, e);
        RestaurantGameEntry.Achievement?.OnEvent(this, e);
    }

    public void UpdateProductSpeed()
    {
        double sum = 0d;
        foreach (Shop shop in shops.Values)
            sum += shop.Economy.ProductSpeedValue;
        foreach (ShopEconomy economy in m_Build.ShopsInBox)
            sum += economy.ProductSpeedValue;
        m_Rates.SetProductSpeed(sum);
    }

    /// <summary>What the collector can carry away per second over the shops of the island record.</summary>
    public void UpdateCollectSpeed() => m_Rates.UpdateCollectSpeed();

    internal void OnUIFormOpened(UIForm form)
    {
        Log.Info("UI Opened:{0}", form.UIFormAssetName);
    }

    internal void HandEntityToBuild(EntityLogic logic)
    {
        m_Shown.Add(logic);
        m_Build.Shown(logic.Id);
    }

    internal void OnVisitorShown(Visitor visitor)
    {
        if (map != null)
            visitor.appearPosition = map.EnterMapNode.WorldPoint;
        visitors[visitor.Id] = visitor;
    }

    internal void OnManagerShown(MortgageManager manager) => Manager = manager;

    /// <summary>A hidden entity is forgotten at once, so a long visit does not keep every visitor that ever came.</summary>
    internal void OnEntityHidden(int id)
    {
        visitors.Remove(id);
        m_Shown.Forget(id);
    }

    private void OnProfitDoubleEnded()
    {
        ProfitDouble = false;
        InvokeEvent(new DoubleProfitEventArgs(this, false));
    }

    private void Map_MapEventListener(object? sender, MapEventArgs e)
    {
        // Null for nodes whose position has no open shop, so steps there change no queue.
        Shop? shop = GetShopByIndex(e.node.shopIndex);
        if (shop == null || e.entity is not Visitor visitor)
            return;
        // A visitor is added on entering a Queue node but removed only on leaving a Shop node, so
        // it still counts as queued while it stands at the shop. Moving from one queue node to the
        // next calls QueueAdd again.
        if (e.Id == MapEventId.NODE_ENTER && e.node.type == MapNodeType.Queue)
            shop.QueueAdd(visitor);
        else if (e.Id == MapEventId.NODE_LEAVE && e.node.type == MapNodeType.Shop)
            shop.QueueRemove(visitor);
    }
}
