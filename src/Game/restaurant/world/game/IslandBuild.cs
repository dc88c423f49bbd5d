using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Game.Economy;

namespace Orvanta.Game.World;

/// <summary>
/// Builds the island once per build: the collector, a shop or a locked field at every position, a new shop's gift
/// box; and tells when everything it asked for is shown.
/// </summary>
public sealed class IslandBuild(ShopGame game)
{
    // Shops still in their opening gift box earn from the moment the record holds them, offline pay included.
    private readonly Dictionary<int, ShopEconomy> m_ShopsInBox = new();

    /// <summary>0 before the build, 1 while its entities are shown, 2 once all of them are there.</summary>
    public int State { get; private set; }

    /// <summary>The entities of the build, each with whether it is shown yet.</summary>
    public Dictionary<int, bool> Pending { get; } = new();

    public Dictionary<int, ShopEconomy>.ValueCollection ShopsInBox => m_ShopsInBox.Values;

    public void Start()
    {
        IslandMap? map = game.map;
        if (State != 0 || map == null)
            return;
        State = 1;
        map.Clear();
        MortgageManagerData manager = game.islandData.manager;
        if (game.CardAddition != null)
            manager.AddAddition(game.CardAddition);
        if (game.magicStoreKeeperDataCollection != null)
            manager.AddAddition(game.magicStoreKeeperDataCollection);
        int id = IslandEntities.ShowEntity<MortgageManager>(MortgageManager.AssetPath, RestaurantEntityCatalog.ShopGroup, manager);
        Pending[id] = false;
        InitShops();
        game.visitorSolicitController.ResetSolicitVisitorTime();
    }

    public void InitShops()
    {
        IslandData island = game.islandData;
        var configs = new List<ShopConfig>(game.map!.shopConfigs);
        configs.Sort((a, b) => a.shopIndex.CompareTo(b.shopIndex));
        foreach (ShopConfig cfg in configs)
        {
            ShopData? shopData = island.GetShopData(cfg.shopIndex);
            int unlockLevel = GameEntry.account?.getUnlockShopLevel(cfg.shopId) ?? 0;
            bool isNew = false;
            if (shopData == null && unlockLevel > 0 && cfg.shopIndex == island.MaxUnlockShopIndex + 1)
            {
                shopData = new ShopData(cfg);
                island.AddShopData(cfg.shopIndex, shopData);
                isNew = true;
            }
            else if (shopData != null && shopData.level < unlockLevel)
            {
                shopData.level = unlockLevel;
                isNew = true;
            }
            if (shopData == null)
            {
                InitField(cfg);
                continue;
            }
            shopData.UpdateFromMapConfig(cfg);
            InitShop(shopData, isNew);
        }
    }

    public void InitShop(ShopData shopData, bool isNew)
    {
        shopData.game = game;
        if (!isNew)
        {
            ShowShop(shopData);
            return;
        }
        game.islandData.AddShopData(shopData.Index, shopData);
        OpenShop(shopData);
    }

    public void OpenShop(ShopData shopData)
    {
        shopData.IsNew = true;
        var economy = new ShopEconomy(shopData, game);
        economy.SetCardCalculator(game.CardAddition);
        economy.SetMagicStoreKeepers(game.magicStoreKeeperDataCollection);
        m_ShopsInBox[shopData.Index] = economy;
        game.UpdateProductSpeed();
        game.UpdateCollectSpeed();
        IslandEntities.ShowEntity<ShopBox>(ShopBox.AssetPath, RestaurantEntityCatalog.ShopGroup, new ShopBoxData(shopData, () => ShowShop(shopData)));
    }

    public void ShowShop(ShopData shopData)
    {
        Log.Info("[Restaurant]ShowShop {0}", shopData.ID);
        int id = IslandEntities.ShowEntity<Shop>(Shop.AssetPath, RestaurantEntityCatalog.ShopGroup, shopData);
        Pending[id] = false;
    }

    public void InitField(ShopConfig cfg)
    {
        var data = new ShopFieldData(cfg) { game = game };
        int id = IslandEntities.ShowEntity<ShopField>(ShopField.AssetPath, RestaurantEntityCatalog.ShopGroup, data);
        SetQueueBlocked(cfg.shopIndex, true);
        Pending[id] = false;
    }

    /// <summary>The shop stands: its queue opens and it leaves its gift box.</summary>
    public void ShopOpened(Shop shop)
    {
        SetQueueBlocked(shop.PositionIndex, false);
        game.map?.GetSceneQueueCompoment(shop.PositionIndex)?.SetEnable(true);
        m_ShopsInBox.Remove(shop.PositionIndex);
    }

    public void Shown(int entityId)
    {
        if (State == 2 || !Pending.ContainsKey(entityId))
            return;
        Pending[entityId] = true;
        foreach (bool shown in Pending.Values)
        {
            if (!shown)
                return;
        }
        State = 2;
    }

    /// <summary>Forgets the build, so that the next one starts afresh.</summary>
    public void Clear()
    {
        m_ShopsInBox.Clear();
        Pending.Clear();
        State = 0;
    }

    private void SetQueueBlocked(int position, bool blocked)
    {
        List<MapNode>? nodes = game.map?.GetQueueNodes(position);
        if (nodes == null)
            return;
        foreach (MapNode node in nodes)
            node.block = blocked;
    }
}
