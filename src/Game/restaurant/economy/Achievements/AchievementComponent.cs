using Orvanta.Engine.Core;
using Orvanta.Engine.DataTables;
using Orvanta.Engine.Events;
using Orvanta.Engine.Settings;

namespace Orvanta.Game.Economy;

/// <summary>
/// The achievement chains of every island (island 0: chains bound to none), built from the table once per
/// process with the states saved under "Achievement". Every island game event and every watched video is
/// counted here; claiming a reached stage pays its coins.
/// </summary>
public sealed class AchievementComponent : ISavedRestaurantComponent
{
    private readonly SettingStore m_Setting;
    private readonly Dictionary<int, List<IAchievement>> achievements = new();
    private readonly List<KeyValuePair<string, AchievementStateBase>> m_SavedStates = new();
    private bool m_loaded;

    /// <summary>Watched videos arrive on the event bus; island game events through <see cref="OnEvent"/>.</summary>
    public AchievementComponent(SettingStore setting, EventBus? events = null)
    {
        m_Setting = setting;
        events?.Subscribe(RewardVideoCompletedEvent.EventId, OnEvent);
    }

    /// <summary>A chain counted an event or a stage was claimed.</summary>
    public event EventHandler<IAchievement>? AchievementChanged;

    /// <summary>Whether the main screen shows its task bar.</summary>
    public bool Enabled { get; set; } = true;

    public bool Loaded => m_loaded;

    /// <summary>
    /// Once per process. An unreadable text is kept beside the store and every chain starts afresh; without the
    /// table nothing is built (and nothing saved), so the stored states survive a table that failed to load.
    /// </summary>
    public void Load()
    {
        if (m_loaded)
            return;
        IDataTable<DRAchievement>? table = RestaurantGameEntry.DataTable?.GetDataTable<DRAchievement>();
        if (table == null)
        {
            Log.Error("achievementTable is null");
            return;
        }
        m_loaded = true;
        InitAchievementList(table.GetAllDataRows(), AchievementStateCollection.Load(m_Setting));
    }

    /// <summary>Only after the chains were built, so a save never replaces states it did not read.</summary>
    public void Save()
    {
        if (!m_loaded)
            return;
        // Saved every thirty seconds of play: the pairs go into one kept list, not through a query.
        m_SavedStates.Clear();
        foreach (List<IAchievement> chains in achievements.Values)
        {
            foreach (IAchievement chain in chains)
                m_SavedStates.Add(new KeyValuePair<string, AchievementStateBase>(chain.Id, chain.State));
        }
        AchievementStateCollection.Save(m_Setting, m_SavedStates);
    }

    /// <summary>
    /// Groups the rows by island and then by chain, in the order they first appear; a chain of an unknown kind is
    /// skipped. A saved state is given to the chain with its key; a saved chain that no longer exists is dropped.
    /// </summary>
    public void InitAchievementList(IReadOnlyList<DRAchievement> rows, IReadOnlyDictionary<string, AchievementStateBase>? saved)
    {
        achievements.Clear();
        var unused = new HashSet<string>(saved?.Keys ?? []);
        foreach (IGrouping<int, DRAchievement> island in rows.GroupBy(row => row.IslandId))
        {
            var list = new List<IAchievement>();
            foreach (IGrouping<int, DRAchievement> group in island.GroupBy(row => row.GroupId))
            {
                Achievement? chain = Create(group.ToList());
                if (chain == null)
                    continue;
                if (saved != null && saved.TryGetValue(chain.Id, out AchievementStateBase? state))
                {
                    chain.UpdateState(state);
                    unused.Remove(chain.Id);
                }
                list.Add(chain);
            }
            achievements[island.Key] = list;
        }
        foreach (string id in unused)
            Log.Warning("[AchievementComponent]Achievement {0} has no rows any more and is dropped.", id);
    }

    /// <summary>
    /// Counts the event under the running island (or the event's own island), after the chains bound to no island.
    /// </summary>
    public void OnEvent(object? sender, GameEventArgs e)
    {
        int island = RestaurantGameEntry.RunningGame is { IslandId: not 0 } game
            ? game.IslandId
            : (e as ShopGameEventArgs)?.IslandId ?? 0;
        Deal(0, sender, e);
        if (island > 0)
            Deal(island, sender, e);
    }

    /// <summary>The chains bound to no island followed by those of the island.</summary>
    public List<IAchievement> GetAchievementList(int islandId = 0)
    {
        var list = new List<IAchievement>(achievements.GetValueOrDefault(0) ?? []);
        if (islandId > 0 && achievements.TryGetValue(islandId, out List<IAchievement>? own))
            list.AddRange(own);
        return list;
    }

    /// <summary>Some chain of the island (or bound to none) has a reward to claim.</summary>
    public bool TaskCanComplete(int islandId) => FirstCanComplete(islandId) != null;

    /// <summary>The task bar's chain: the first claimable one in list order. Allocates nothing, so screens may ask every frame.</summary>
    public IAchievement? FirstCanComplete(int islandId) =>
        FirstCanClaim(0) ?? (islandId > 0 ? FirstCanClaim(islandId) : null);

    public static bool CanClaim(IAchievement chain) => chain.Reached && !chain.Fetched;

    /// <summary>
    /// Pays the reached stage's coins and moves the chain on. False with nothing paid when the stage is not
    /// reached or already claimed, so a second tap on the same reward pays nothing.
    /// </summary>
    public bool Claim(IAchievement chain, Coin coins)
    {
        if (!CanClaim(chain))
            return false;
        coins.Add(chain.CoinBonus.Value);
        chain.NextAchi();
        AchievementChanged?.Invoke(this, chain);
        return true;
    }

    private IAchievement? FirstCanClaim(int islandId)
    {
        if (!achievements.TryGetValue(islandId, out List<IAchievement>? list))
            return null;
        foreach (IAchievement chain in list)
        {
            if (CanClaim(chain))
                return chain;
        }
        return null;
    }

    private void Deal(int islandId, object? sender, GameEventArgs e)
    {
        if (!achievements.TryGetValue(islandId, out List<IAchievement>? list))
            return;
        foreach (IAchievement chain in list)
        {
            double before = chain.State.Value;
            chain.DealEvent(sender, e);
            if (chain.State.Value != before)
                AchievementChanged?.Invoke(this, chain);
        }
    }

    private static Achievement? Create(IReadOnlyList<DRAchievement> stages) => stages[0].AchievementType switch
    {
        AchievementType.CollectMoney => new AchievementCollectMoney(stages),
        AchievementType.UpgradeCounter => new AchievementUpgradeCounter(stages),
        AchievementType.UnlockCounter => new AchievementUnlockCounter(stages),
        AchievementType.UnlockDirector => new AchievementUnlockDirector(stages),
        AchievementType.UpgradeManager => new AchievementUpgradeManager(stages),
        AchievementType.Prestige => new AchievementPrestige(stages),
        AchievementType.ServiceCustomer => new AchievementServiceCustomer(stages),
        AchievementType.PlayAdVideo => new AchievementPlayAdvertisement(stages),
        _ => null,
    };
}
