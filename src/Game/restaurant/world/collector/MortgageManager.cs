using System.Numerics;
using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;
using Orvanta.Engine.StateMachines;
using Orvanta.Game.Economy;

namespace Orvanta.Game.World;

/// <summary>
/// The money collector's airship: flies the open shops in position order, takes what each till holds up
/// to its free capacity, and carries the load home into the island's money.
/// </summary>
public sealed class MortgageManager : Entity
{
    public const string AssetPath = RestaurantEntityCatalog.MortgageManagerAsset;
    public const float HomeSpeed = 18f;

    private static readonly List<Vector3> s_NoPoints = [];

    // A trip calls at every shop and ends in a deposit: the free room asked for and the amount handed home are
    // kept in these, so the collector's rounds build no amounts.
    private readonly Money m_Room = new();
    private readonly Money m_Deposit = new();

    private Fsm<MortgageManager>? fsm;
    private WorldText? m_LoadText;
    private AirshipSkin? m_Skin;

    public MortgageManagerData Data { get; private set; } = null!;

    public ShopGame game { get; private set; } = null!;

    /// <summary>The load carried now; lost if the island game ends during a trip.</summary>
    public Money Money { get; } = new();

    public int currentShopIndex { get; private set; } = -1;

    public Shop? TargetShop { get; private set; }

    public FlightPath Flight { get; } = new();

    public bool TurboSkinShown { get; private set; }

    public Vector3 InitPosition => game.map?.Layout.CollectorHome ?? Vector3.Zero;

    public int Level => Data.level;

    public Money Capacity => Data.Capacity;

    public Money AvailableCapacity => new(Data.CapacityValue - Money.Value);

    public bool IsFull => !(Data.CapacityValue - Money.Value > 0d);

    public bool turbo => Data.turbo;

    public float MoveDurationPerShop => Data.turbo ? Data.MoveTime / 2f : Data.MoveTime;

    public float CollectDuration => Data.turbo ? Data.CollectTime / 2f : Data.CollectTime;

    public float GoHomeSpeed => Data.turbo ? HomeSpeed * 2f : HomeSpeed;

    public Money UpgradeCost => Data.UpgradeCost;

    public string? StateName => fsm?.CurrentState?.GetType().Name;

    public Money GetUpgradeCost(int level) => Data.GetUpgradeCost(level);

    public MortgageManagerData GetLevelAttribute(int level) => Data.GetLevelData(level);

    public int GetMoneyMaxUpgradeLevel(Money money) => Data.GetMoneyMaxUpgradeLevel(money);

    /// <summary>The next open shop after the one last visited on this trip, in position order; null at the first empty or locked slot.</summary>
    public Shop? FindNextShop(bool doAction = true)
    {
        for (int i = 0; i < ShopGame.ShopPositionCount; i++)
        {
            if (game.IndexBuildings[i] is not Shop shop)
                return null;
            if (currentShopIndex >= 0 && i <= currentShopIndex)
                continue;
            if (doAction)
            {
                currentShopIndex = i;
                TargetShop = shop;
            }
            return shop;
        }
        return null;
    }

    public void CollectMoney()
    {
        Shop? shop = game.GetShopByIndex(currentShopIndex);
        if (shop == null)
        {
            Log.Warning("[MortgageManager] collect failed. shop not found:" + currentShopIndex);
            return;
        }
        m_Room.Value = Data.CapacityValue - Money.Value;
        Money amount = shop.DeliveryMoney(m_Room, Transform.Position, CollectDuration);
        if (amount.Value <= 0d)
            return;
        Money.Add(amount.Value);
        ShowLoad();
    }

    public void Deposit()
    {
        m_Deposit.Value = Money.Value;
        game.AddMoney(m_Deposit);
        Money.Value = 0d;
        ShowLoad();
    }

    private void ShowLoad()
    {
        if (m_LoadText != null)
            m_LoadText.SetMoney(Money.Value);
    }

    public bool Upgrade(int level)
    {
        int from = Data.level;
        if (level <= from || !game.UseMoney(Data.GetUpgradeCost(level)))
            return false;
        Data.SetLevel(level);
        game.InvokeEvent(new UpgradeManagerEventArgs(game, level - from, Data));
        return true;
    }

    /// <summary>Five minutes of fast mode from now; a second call restarts them.</summary>
    public void SetTurbo()
    {
        Data.AddTurboTime(MortgageManagerData.MortgageTurboTime);
        UpdateSkin();
    }

    public void Reset() => Data.SetLevel(1);

    public void ResetShopIndex()
    {
        currentShopIndex = -1;
        TargetShop = null;
        UpdateSkin();
    }

    public void UpdateSkin()
    {
        TurboSkinShown = Data.turbo;
        m_Skin?.SetTurbo(TurboSkinShown);
    }

    /// <summary>Flies the route to a shop position from where the airship is.</summary>
    internal void FlyToShop(int position) =>
        Flight.Start(Transform.LocalPosition, RouteTo(position), MoveDurationPerShop);

    /// <summary>Flies away from the position at the homeward speed; false when there is no such route.</summary>
    internal bool FlyAway(int position)
    {
        if (position < 0 || game.map == null || !game.map.Layout.Routes.TryGetValue(position, out FlightRoute? route))
            return false;
        Vector3 from = Transform.LocalPosition;
        Flight.Start(from, route.RetreatWayPoints, FlightPath.DurationAtSpeed(from, route.RetreatWayPoints, GoHomeSpeed));
        return true;
    }

    internal void AdvanceFlight(float dt)
    {
        Transform.LocalPosition = Flight.Advance(dt, out Vector3 heading);
        var flat = new Vector2(heading.X, heading.Z);
        if (flat.LengthSquared() > 0f)
            Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(flat.X, flat.Y));
    }

    internal void GoHome() => Transform.LocalPosition = InitPosition;

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        Data = (MortgageManagerData)userData!;
        game = ShopGame.CurrentGame!;
        m_LoadText = Transform.Find("load")?.GameObject.GetComponent<WorldText>();
        m_Skin = GameObject.GetComponent<AirshipSkin>();
        Money.Value = 0d;
        currentShopIndex = -1;
        UpdateSkin();
        ShowLoad();
        GoHome();
        if (fsm != null)
            return;
        fsm = GameEntry.Fsm.CreateFsm("MortgageManager", this, new MortgageManagerStateIdle(), new MortgageManagerStateGoShop(),
            new MortgageManagerStateCollectMoney(), new MortgageManagerStateGoBack(), new MortgageManagerStateUnloadMoney());
        fsm.Start<MortgageManagerStateIdle>();
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        if (fsm != null)
            GameEntry.Fsm.DestroyFsm(fsm);
        fsm = null;
        Flight.Stop();
        base.OnHide(isShutdown, userData);
    }

    private List<Vector3> RouteTo(int position) =>
        game.map != null && game.map.Layout.Routes.TryGetValue(position, out FlightRoute? route) ? route.GoShopWayPoints : s_NoPoints;
}
