using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Scenes;
using Orvanta.Game.Economy;

namespace Orvanta.Game.World;

/// <summary>
/// An open shop: its queue, its kitchen cooking one order at a time, the packages waiting at the counter,
/// its till, its building model and its upgrades.
/// </summary>
public sealed class Shop : Building
{
    public const string AssetPath = RestaurantEntityCatalog.ShopAsset;
    public const string ModelChildName = "Model";
    public const int OpenSound = 101;

    private readonly Dictionary<int, CommodityPackage> commodityPackages = new();
    private readonly Money m_Payment = new();
    private readonly Money m_Delivered = new();
    private MoneyChangedEventArgs m_MoneyChanged = null!;
    private UpgradeEventArgs? m_Upgraded;
    private readonly ShopTill m_Till = new();
    private readonly ShopKitchen m_Kitchen;
    private readonly ShopBuilding m_Building;
    private readonly ShopUpgradeArrow m_UpgradeArrow;
    private ShopEconomy m_Economy = null!;

    public Shop()
    {
        m_Kitchen = new ShopKitchen(this);
        m_Building = new ShopBuilding(this);
        m_UpgradeArrow = new ShopUpgradeArrow(this);
    }

    public ShopData shopData { get; private set; } = null!;

    public ShopGame game { get; private set; } = null!;

    public MapNode? shoppingPoint { get; set; }

    /// <summary>
    /// Visitors in the order they joined, which FirstVisitorNotPayInQueue relies on. Add through
    /// QueueAdd, which keeps a visitor from standing here twice.
    /// </summary>
    public List<Visitor> waitQueue { get; } = new();

    public Cook cook => m_Kitchen.cook;

    /// <summary>
    /// Goes up at payment, not at pickup, so an order paid in advance counts before its food is
    /// handed over.
    /// </summary>
    public int m_OrderCompletedCount { get; private set; }

    /// <summary>The style of the building on show.</summary>
    public int m_StyleIndex => m_Economy.ModelStyleIndex;

    /// <summary>Levels moved the style past the building on show; it is swapped once the main screen is on top.</summary>
    public bool m_ModelChanged => m_Economy.StyleChanged;

    /// <summary>The building model standing on this shop; none until it is built.</summary>
    public GameObject? Model => m_Building.Model;

    /// <summary>
    /// Raised after the change has been made, with argument records that the next change
    /// overwrites. OnHide drops the subscribers, so they must subscribe again when the shop is
    /// shown anew.
    /// </summary>
    public event EventHandler<EventArgs>? shopEventListener;

    public override int PositionIndex => shopData.Index;

    public int Level => shopData.level;

    public string ShopName => shopData.Name;

    public CommodityData CommodityData => shopData.commodityData;

    public float MakeTime => shopData.commodityData.makeTime;

    public Money CasherMoney => shopData.money;

    public ShopEconomy Economy => m_Economy;

    public Money CommodityPrice => m_Economy.CommodityPrice;

    public Money GetLevelCommodityPrice(int level) => m_Economy.GetLevelCommodityPrice(level);

    public Money ProductSpeed => m_Economy.ProductSpeed;

    public Money CasherHeapFullValue => m_Economy.CasherHeapFullValue;

    public Money upgradePrice => m_Economy.upgradePrice;

    public Money GetUpgradePrice(int toLevel) => m_Economy.GetUpgradePrice(toLevel);

    public int GetMaxUpgradeLevel() => m_Economy.GetMaxUpgradeLevel();

    public bool Cooking => cook.cooking;

    public int PackageCount => commodityPackages.Count;

    public bool UpgradeFlagEnabled => game.funcSwitch.ShopUpgradeFlag;

    /// <summary>The building leaves the keeper room to walk while cooking; false without a model.</summary>
    public bool CookingAnimationEnable => Model?.GetComponent<IslandShopConfigHelper>()?.CookingAnimationEnable ?? false;

    /// <summary>The first queued visitor who has not ordered, or whose order is unpaid.</summary>
    public Visitor? FirstVisitorNotPayInQueue
    {
        get
        {
            foreach (Visitor visitor in waitQueue)
            {
                if (visitor.buyOrder == null || !visitor.buyOrder.pay)
                    return visitor;
            }
            return null;
        }
    }

    /// <summary>Pieces of the money heap shown now.</summary>
    public int HeapPiecesShown => m_Till.HeapPiecesShown;

    public int HeapPieceCount => m_Till.HeapPieceCount;

    /// <summary>The till as the model's text shows it.</summary>
    public string TillText => m_Till.Text;

    /// <summary>The figure the till shows, which rolls behind the till while the collector takes it.</summary>
    public double TillShown => m_Till.Shown;

    public CollectMoneyEffect? CollectEffect => m_Till.CollectEffect;

    public ShopUpgradeFlag? UpgradeFlag => m_UpgradeArrow.Flag;

    public void SetAdditions(CardAdditionCalculator? cards, MagicStoreKeeperDataCollection? keepers)
    {
        m_Economy.SetCardCalculator(cards);
        m_Economy.SetMagicStoreKeepers(keepers);
    }

    /// <summary>Pays the research of the next commodity level and starts it.</summary>
    public bool UpgradeCommodity() => m_Economy.UpgradeCommodity();

    public void ReduceCommodityUpgradeTime() => m_Economy.ReduceCommodityUpgradeTime();

    public bool FinishCommodityUpgradeByCoin() => m_Economy.FinishCommodityUpgradeByCoin();

    public Order CreateOrder(Visitor v, bool payNow = false)
    {
        Order order = game.Orders.TakeOrder().Place(OrderCounter.Next(), Id, v.Id, m_Economy.CommodityPriceValue);
        if (IslandLog.Verbose)
            Log.Debug("[CreateOrder]shop:{0} visitor:{1} pay now:{2} orderId:{3}", PositionIndex, v.Id, payNow, order.orderId);
        if (payNow)
        {
            ReceiveOrderMoney(v, order);
            CreateCommodityPackage(order);
        }
        else
        {
            m_Kitchen.Take(order);
        }
        return order;
    }

    /// <summary>
    /// Returns null while the order's food is not ready, so a visitor can keep asking. Success
    /// removes the package, and a second call for the same order gives null again.
    /// </summary>
    public CommodityPackage? GetCommodity(Visitor v, Order o)
    {
        if (!commodityPackages.TryGetValue(o.orderId, out CommodityPackage? package))
            return null;
        if (IslandLog.Verbose)
            Log.Debug("[GetCommodity]shop:{0} visitor:{1} orderId:{2} pay:{3}", PositionIndex, v.Id, o.orderId, o.pay);
        // Charging before the package leaves the counter means food is not handed out unpaid; an
        // order paid earlier skips this and is not charged twice.
        if (!package.order.pay)
            ReceiveOrderMoney(v, o);
        commodityPackages.Remove(o.orderId);
        // Food gets its owner here, at pickup, because Food reads that owner to decide whose hand
        // to attach to.
        if (package.foodData != null)
            package.foodData.SetOwner(v);
        else
            Log.Warning("[GetCommodity]package is empty. shop:{0} visitor:{1} orderId:{2}", PositionIndex, v.Id, o.orderId);
        return package;
    }

    /// <summary>The doubling is decided now, at payment, not when the order was placed.</summary>
    public bool ReceiveOrderMoney(Visitor v, Order o)
    {
        if (o.pay)
        {
            Log.Warning("[Shop]ReceiveOrderMoney failed, visitor has pay. shop index:{2} visitor id:{0} order id:{1}", v.Id, o.orderId, PositionIndex);
            return false;
        }
        // The order keeps its own price: at 50 with the doubling on, the visitor pays 100 and the
        // till gains 100, while o.price stays 50.
        m_Payment.Value = o.price.Value * (game.ProfitDouble ? 2d : 1d);
        v.Pay(m_Payment);
        ReceiveMoney(m_Payment);
        // Set once the money is in the till; from here on the check at the top refuses a second
        // payment and returns false.
        o.pay = true;
        m_OrderCompletedCount++;
        return true;
    }

    public bool QueueAdd(Visitor visitor)
    {
        if (waitQueue.Contains(visitor))
            return false;
        waitQueue.Add(visitor);
        return true;
    }

    public bool QueueRemove(Visitor visitor) => waitQueue.Remove(visitor);

    /// <summary>
    /// Cooks nothing itself: it puts finished food on the counter under the order's id, using
    /// pooled records. Without fd it takes food of the shop's own commodity. A second package for
    /// the same id would replace the first.
    /// </summary>
    public void CreateCommodityPackage(Order o, FoodData? fd = null)
    {
        fd ??= CreateCommodity();
        if (IslandLog.Verbose)
            Log.Debug("[CreateCommodityPackage]orderId:{0}", o.orderId);
        commodityPackages[o.orderId] = game.Orders.TakePackage().Fill(o, fd);
    }

    public FoodData CreateCommodity() => game.Orders.TakeFood(shopData.commodityData);

    /// <summary>A visitor done with its visit hands back its order and the package it took, for the next visitor.</summary>
    public void Recycle(Order order, CommodityPackage? package)
    {
        // Orders of another shop are ignored. The caller must let go of both records, because the
        // pool may give them to the next visitor, and returning an order twice would put it in two
        // visitors' hands.
        if (order.shopId == Id)
            game.Orders.Return(order, package);
    }

    public void ReceiveMoney(Money m)
    {
        shopData.money.Add(m.Value);
        if (IslandLog.Verbose)
            Log.Debug("[ReceiveMoney]shop:{0} money:{1} total:{2}", PositionIndex, m, shopData.money);
        shopEventListener?.Invoke(this, m_MoneyChanged.Set(m.Value, shopData.money.Value));
        m_Till.Paid(this, m, shopData.money.Value);
    }

    /// <summary>
    /// Hands the collector what the till holds, up to its free room. The collector calls at every shop of every
    /// trip, so the amount comes in one record of the shop's, to be read at once.
    /// </summary>
    public Money DeliveryMoney(Money capacity, Vector3 position, float duration)
    {
        Money amount = m_Delivered;
        amount.Value = Math.Min(capacity.Value, shopData.money.Value);
        if (!(amount.Value > 0d))
            return amount;
        shopData.money.Add(-amount.Value);
        shopEventListener?.Invoke(this, m_MoneyChanged.Set(-amount.Value, shopData.money.Value));
        m_Till.Collected(shopData.money.Value, position, duration);
        return amount;
    }

    /// <summary>Buys levels; a new building style is shown later, once the main screen is on top again.</summary>
    public bool Upgrade(int toLevel = -1)
    {
        // Read before the purchase, which raises shopData.level; the event needs both the old and
        // the new level.
        int from = shopData.level;
        if (!m_Economy.Upgrade(toLevel))
            return false;
        bool styleChanged = m_Economy.StyleChanged;
        // The record is built on the first upgrade and refilled afterwards, so listeners must read
        // it during the call. The building itself is swapped later, in Step.
        shopEventListener?.Invoke(this, m_Upgraded == null
            ? m_Upgraded = new UpgradeEventArgs(from, shopData.level, styleChanged)
            : m_Upgraded.Set(from, shopData.level, styleChanged));
        return true;
    }

    /// <summary>Shows the building of that style, replacing the one standing here.</summary>
    public void UpdateModel(int styleIndex, bool showEff = false)
    {
        m_Economy.SetModelStyle(styleIndex);
        m_Building.Build(styleIndex);
        m_Till.Attach(Model, shopData.money.Value, m_Economy.HeapFullValue);
        m_Building.ShowKeeper();
        UpgradeFlag?.PlaceOver(this);
        if (showEff || shopData.IsNew)
        {
            PlayEff();
            shopData.IsNew = false;
        }
    }

    public void PlayEff() => m_Building.PlayOpenEffect();

    public void UpdateUpgradeFlag() => m_UpgradeArrow.Follow(UpgradeFlagEnabled && m_Economy.CanAffordNextLevel);

    /// <summary>Where the floating arrow stands: over the model's "upgradeFlag" point, or over the roof.</summary>
    public Vector3 UpgradeFlagPosition =>
        Model?.Transform.Find("upgradeFlag")?.Position ?? Transform.Position + new Vector3(0, 5f, 0);

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        shopData = (ShopData)userData!;
        game = (ShopGame)shopData.game!;
        // The economy and the event record must exist before UpdateModel below, which reads the
        // style and draws the heap through them.
        m_Economy = new ShopEconomy(shopData, game);
        m_MoneyChanged = new MoneyChangedEventArgs(this);
        Transform.LocalPosition = shopData.InitPosition;
        Transform.LocalRotation = shopData.InitRotation;
        Transform.LocalScale = shopData.InitSize;
        cook.cookNeedTime = MakeTime;
        UpdateModel(shopData.StyleIndex);
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        shopEventListener = null;
        m_Kitchen.Empty();
        commodityPackages.Clear();
        waitQueue.Clear();
        m_Building.Remove();
        base.OnHide(isShutdown, userData);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds) => Step(elapseSeconds);

    /// <summary>One frame of the shop: a new building style once the main screen is on top, the kitchen, the arrow, the till.</summary>
    public void Step(float dt)
    {
        if (m_ModelChanged && game.Screens.MainOnTop)
        {
            UpdateModel(shopData.StyleIndex, showEff: true);
        }
        m_Kitchen.Step(dt);
        UpdateUpgradeFlag();
        m_Till.Step(dt, shopData.money.Value, m_Economy.HeapFullValue);
    }
}
