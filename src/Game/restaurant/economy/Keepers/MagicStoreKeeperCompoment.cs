using Orvanta.Engine.Core;
using Orvanta.Engine.DataTables;
using Restaurant;

namespace Orvanta.Game.Economy;

/// <summary>
/// The special store keepers of every island: the roster built from the table and the player record once per
/// process, and the coin-paid unlock and upgrade that the island game offers.
/// </summary>
public sealed class MagicStoreKeeperCompoment : IRestaurantComponent
{
    /// <summary>From this many beans the island restart is worth a hint.</summary>
    public const int MagicBeanHint = 100;

    private readonly Dictionary<int, MagicStoreKeeperDataCollection> m_IslandMagicStoreKeepers = new();
    private bool m_loaded;

    public bool Loaded => m_loaded;

    /// <summary>
    /// Once per process, after the player record: island 1's unlocked keepers from its record, then every other
    /// row of the table as a locked keeper (locked keepers are not added to the record).
    /// </summary>
    public void Load()
    {
        if (m_loaded)
            return;
        IslandData? island = RestaurantGameEntry.playerData?.GetIslandData(PlayerData.FirstIslandId);
        if (island == null)
        {
            Log.Warning("[MagicStoreKeeperCompoment]Load needs the player data first.");
            return;
        }
        m_loaded = true;
        var collection = new MagicStoreKeeperDataCollection(island.magicStoreKeepers);
        IDataTable<DRMagicStoreKeeper>? rows = RestaurantGameEntry.DataTable?.GetDataTable<DRMagicStoreKeeper>();
        foreach (DRMagicStoreKeeper row in rows?.GetAllDataRows() ?? [])
        {
            DRCharactor? charactor = RestaurantGameEntry.GetRow<DRCharactor>(row.CharactorId);
            MagicStoreKeeperData? saved = collection.GetById(row.Id);
            if (saved != null)
                saved.Charactor = charactor;
            else
                collection.Add(new MagicStoreKeeperData(row, charactor));
        }
        m_IslandMagicStoreKeepers[island.islandId] = collection;
    }

    /// <summary>The island's keepers as an addition source; none before loading or for an island without keepers.</summary>
    public MagicStoreKeeperDataCollection? GetMagicStoreKeeperDataCollection(int islandId) =>
        m_IslandMagicStoreKeepers.GetValueOrDefault(islandId);

    /// <summary>The keeper serving that shop position.</summary>
    public MagicStoreKeeperData? GetStoreKeeperByShopIndex(int index, int islandId) =>
        GetMagicStoreKeeperDataCollection(islandId)?.GetByShopIndex(index);

    /// <summary>
    /// Pays the unlock price in coins, unlocks the keeper and adds it to the island's record. Raises Prestige with
    /// the new total and then UnlockDirector through the island game. False with nothing changed when the keeper is
    /// unknown or already unlocked, or the coins do not suffice, so a second tap cannot pay twice.
    /// </summary>
    public bool UnlockMagicStoreKeeper(IIslandEconomy game, int id)
    {
        IslandData? island = RestaurantGameEntry.playerData?.GetIslandData(game.IslandId);
        MagicStoreKeeperDataCollection? keepers = GetMagicStoreKeeperDataCollection(game.IslandId);
        MagicStoreKeeperData? keeper = keepers?.GetById(id);
        if (island == null || keepers == null || keeper == null || keeper.IsUnlocked || !game.UseCoin(keeper.UpgradeCost))
            return false;
        keeper.Unlock();
        game.InvokeEvent(new PrestigeEventArgs(game, keepers.TotalAddition));
        if (!island.magicStoreKeepers.Contains(keeper))
            island.AddMagicStoreKeeper(keeper);
        game.InvokeEvent(new UnlockDirectorEventArgs(game));
        return true;
    }

    /// <summary>
    /// Pays the next level in coins and raises the keeper's level, then Prestige with the new total. False with
    /// nothing changed when the keeper is unknown or locked, or the coins do not suffice.
    /// </summary>
    public bool UpgradeMagicStoreKeeper(IIslandEconomy game, int id)
    {
        MagicStoreKeeperDataCollection? keepers = GetMagicStoreKeeperDataCollection(game.IslandId);
        MagicStoreKeeperData? keeper = keepers?.GetById(id);
        if (keepers == null || keeper == null || !keeper.IsUnlocked || !game.UseCoin(keeper.UpgradeCost))
            return false;
        keeper.Upgrade();
        game.InvokeEvent(new PrestigeEventArgs(game, keepers.TotalAddition));
        return true;
    }

    /// <summary>
    /// The main screen's hint that the magic screen has something to do: a restart worth 100 beans, an unlocked
    /// keeper whose next level costs less than the reputation, or the next keeper to unlock.
    /// </summary>
    public bool MagicCanUpgrade(IIslandEconomy game)
    {
        IslandData? island = RestaurantGameEntry.playerData?.GetIslandData(game.IslandId);
        MagicStoreKeeperDataCollection? keepers = GetMagicStoreKeeperDataCollection(game.IslandId);
        if (island == null)
            return false;
        if (island.CurrentMagicBean >= MagicBeanHint)
            return true;
        if (keepers == null)
            return false;
        IReadOnlyList<MagicStoreKeeperData> list = keepers.GetList();
        int next = 0;
        for (int i = 0; i < list.Count; i++)
        {
            if (!list[i].IsUnlocked)
                continue;
            if (list[i].UpgradeCost < island.Reputation)
                return true;
            next = i + 1;
        }
        // The last keeper of the roster can be the next to unlock as well.
        return next < list.Count && list[next].UpgradeCost < island.Reputation;
    }
}
