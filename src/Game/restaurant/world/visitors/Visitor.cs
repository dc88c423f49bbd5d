using System.Globalization;
using System.Numerics;
using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Engine.Entities;
using Orvanta.Engine.Scenes;
using Orvanta.Engine.StateMachines;
using Orvanta.Game.Economy;
using Orvanta.Game.Widgets;

namespace Orvanta.Game.World;

/// <summary>
/// A customer: walks from the entry to a random open shop, queues, orders, waits for its food, pays on
/// pickup and walks out. It searches for a path twice in its life: to the shop and to the exit.
/// </summary>
public sealed class Visitor : Entity
{
    public const float GiveUpSeconds = 2f;
    public const float LeaveSpeed = 8f;
    public const int PaySound = 102;
    public const float ArriveDistance = 0.01f;
    public const float WalkHeight = 0.2f;

    public static readonly MapNodeType[] shoppingNodeTypes = [MapNodeType.Road, MapNodeType.Queue, MapNodeType.Shop];

    private Fsm<Visitor>? fsm;
    private Emotion? m_Emotion;
    private int emotionEntityId = -1;
    private CharacterWalk? m_Walk;

    public VisitorData Data { get; private set; } = null!;

    public ShopGame game { get; private set; } = null!;

    public float speed { get; } = 6f;

    public Vector3 direction { get; set; }

    public Vector3 appearPosition { get; set; }

    public WalkPath walkPath { get; } = new();

    public ShoppingWalk Walk { get; } = new();

    public LeaveWalk Exit { get; } = new();

    public Shop? targetShop { get; private set; }

    public Order? buyOrder { get; private set; }

    /// <summary>The package taken at the counter, handed back with the order when the visit ends.</summary>
    private CommodityPackage? m_Package;

    public EmotionID emotion { get; set; }

    public Food? m_Food { get; private set; }

    /// <summary>Path searches made so far; at most two in a visitor's life.</summary>
    public int PathSearches { get; private set; }

    public MapNode InitMapPosition => Data.initMapNode;

    public Shop? Shop => targetShop;

    /// <summary>The state the visitor is in, for the island's screens and tests.</summary>
    public string? StateName => fsm?.CurrentState?.GetType().Name;

    public IFsm<Visitor>? Fsm => fsm;

    public WalkPath? GoShop()
    {
        Shop? shop = game.GetRandomShop();
        if (shop?.shoppingPoint == null || currentMapNode == null)
            return null;
        PathSearches++;
        if (!game.FindPath(currentMapNode.point, shop.shoppingPoint.point, this, shoppingNodeTypes, walkPath.path) || walkPath.Count == 0)
            return null;
        targetShop = shop;
        return walkPath;
    }

    /// <summary>The way out over exit lanes and roads; null when the exit cannot be reached.</summary>
    public WalkPath? Leave()
    {
        PathSearches++;
        return game.FindLeavePath(this, walkPath.path) && walkPath.Count > 0 ? walkPath : null;
    }

    public bool OrderCommodity(bool pay = false)
    {
        if (buyOrder != null)
        {
            Log.Warning("[Visitor]Order failed. visitor has order already. visitor:{0}", Id);
            return false;
        }
        if (targetShop == null)
            throw new InvalidOperationException("targetShop is null!!");
        buyOrder = targetShop.CreateOrder(this, pay);
        return true;
    }

    public bool TakeCommodity()
    {
        if (targetShop == null || buyOrder == null)
            return false;
        CommodityPackage? package = targetShop.GetCommodity(this, buyOrder);
        if (package == null)
            return false;
        m_Package = package;
        if (package.foodData?.CommodityInfo.Config is { } row)
        {
            if (game.Pool.TryTake(row.AssetPath, out Food food))
                food.Reuse(package.foodData);
            else
                IslandEntities.ShowEntity<Food>(row.AssetPath, RestaurantEntityCatalog.FoodGroup, package.foodData);
        }
        return true;
    }

    public bool UrgentOrder()
    {
        if (buyOrder == null)
            return false;
        Log.Warning("[UrgentOrder]visitor:{0} orderId:{1} shop:{2}", Id, buyOrder.orderId, targetShop?.PositionIndex ?? -1);
        buyOrder.urgent = true;
        return true;
    }

    public void Pay(Money price)
    {
        if (IslandLog.Verbose)
            Log.Debug("Visitor Pay Money:{0}", price);
        WidgetSound.Play(PaySound);
    }

    public void Appear() => Data.initMapNode.Enter(this);

    internal void OnEmotionAttached(Emotion face) => m_Emotion = face;

    /// <summary>Moves towards the node at the shopping walk's speed; true once standing on it.</summary>
    /// <summary>Swings the figure's legs while it walks.</summary>
    internal void SetWalking(bool walking)
    {
        if (m_Walk != null)
            m_Walk.Walking = walking;
    }

    internal bool StepTowards(Vector3 from, MapNode target, float stepTime)
    {
        var to = new Vector3(target.pos.X, WalkHeight, target.pos.Y);
        Transform.LocalPosition = Vector3.Lerp(from, to, Math.Clamp(speed * stepTime, 0f, 1f));
        return target.Distance(this) <= ArriveDistance;
    }

    /// <summary>Faces the node at the visitor's own height.</summary>
    internal void LookAt(MapNode node)
    {
        Vector3 here = Transform.LocalPosition;
        var to = new Vector3(node.pos.X, 0.1f, node.pos.Y);
        Vector3 delta = to - here;
        direction = delta.LengthSquared() > 0f ? Vector3.Normalize(delta) : Vector3.UnitZ;
        var flat = new Vector2(node.pos.X - here.X, node.pos.Y - here.Z);
        if (flat.LengthSquared() > 0f)
            Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(flat.X, flat.Y));
    }

    /// <summary>Takes a parked visitor back for a new visit: a new look at the island, its machine started over.</summary>
    public void Respawn()
    {
        Begin(Data);
        fsm!.ChangeState<VisitorAppear>();
    }

    /// <summary>Leaves the grid and lets go of the visit: its order, its shop and the food it carried.</summary>
    public void Park()
    {
        currentMapNode?.Leave(this);
        currentMapNode = null;
        if (buyOrder != null && targetShop is { Available: true })
            targetShop.Recycle(buyOrder, m_Package);
        buyOrder = null;
        m_Package = null;
        targetShop = null;
        emotion = EmotionID.None;
        m_Emotion?.SetEmotion(EmotionID.None);
        SetWalking(false);
        if (m_Food is { } food)
        {
            GameEntry.Entity.DetachEntity(food.Id);
            game.Pool.Park(food);
        }
    }

    private void Begin(VisitorData data)
    {
        Data = data;
        game = data.game;
        currentMapNode = null;
        PathSearches = 0;
        emotion = EmotionID.None;
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        Begin((VisitorData)userData!);
        m_Walk = GameObject.GetComponent<CharacterWalk>();
        // Its face and its food hang under the figure: room for both from the start, so that a parked visitor's
        // first carry, perhaps minutes later, grows no list.
        Entity.ReserveAttachments(2);
        fsm = GameEntry.Fsm.CreateFsm(Id.ToString(CultureInfo.InvariantCulture), this,
            new VisitorAppear(), new VisitorShopping(), new VisitorWaitCommodity(), new VisitorLeave(), new VisitorDisappear());
        fsm.Start<VisitorAppear>();
    }

    protected override void OnAttached(EntityLogic childEntity, Transform parentTransform, object? userData)
    {
        base.OnAttached(childEntity, parentTransform, userData);
        if (childEntity is Food food)
            m_Food = food;
    }

    protected override void OnDetached(EntityLogic childEntity, object? userData)
    {
        base.OnDetached(childEntity, userData);
        if (childEntity == m_Food)
            m_Food = null;
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (emotion == EmotionID.None || game.State == GameState.Reload)
        {
            m_Emotion?.SetEmotion(emotion);
            return;
        }
        if (emotionEntityId < 0)
            emotionEntityId = IslandEntities.ShowEntity<Emotion>(Emotion.AssetPath, RestaurantEntityCatalog.EmotionGroup, new EmotionData(this));
        m_Emotion?.SetEmotion(emotion);
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        currentMapNode?.Leave(this);
        m_Emotion = null;
        emotionEntityId = -1;
        emotion = EmotionID.None;
        currentMapNode = null;
        buyOrder = null;
        m_Package = null;
        m_Food = null;
        targetShop = null;
        if (fsm != null)
            GameEntry.Fsm.DestroyFsm(fsm);
        fsm = null;
        base.OnHide(isShutdown, userData);
    }
}
