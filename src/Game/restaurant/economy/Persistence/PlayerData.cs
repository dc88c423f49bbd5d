using System.Text.Json.Serialization;
using Orvanta.Engine.Core;

namespace Orvanta.Game.Economy;

/// <summary>The restaurant player's record: coins, islands and the dates of the free rewards.</summary>
public sealed class PlayerData : IJsonOnSerializing, IJsonOnDeserialized
{
    public const int FirstIslandId = 1;

    [JsonPropertyOrder(1)]
    public Coin coin = new();

    [JsonInclude, JsonPropertyOrder(2), JsonConverter(typeof(StoredTicksConverter))]
    internal long m_CreateAtTicks;

    /// <summary>Written as 0; the tutorial keeps its own step.</summary>
    [JsonPropertyOrder(3)]
    public int guideStep;

    [JsonInclude, JsonPropertyOrder(4)]
    internal List<IslandData?> islandList = new();

    [JsonInclude, JsonPropertyOrder(5), JsonConverter(typeof(StoredTicksConverter))]
    internal long _tickFreeCoinFecthTime;

    [JsonInclude, JsonPropertyOrder(6), JsonConverter(typeof(StoredTicksConverter))]
    internal long _tickFreeTreasureBoxTime;

    private readonly Dictionary<int, IslandData> islands = new();

    /// <summary>Last free-coin fetch; the zero date makes the first one due at once.</summary>
    public DateTime FreeCoinFecthTime;

    /// <summary>Last free treasure box; the zero date makes the first one due at once.</summary>
    public DateTime FreeTreasureBoxTime;

    public DateTime CreateAt
    {
        get => TickTime.ToDate(m_CreateAtTicks);
        set => m_CreateAtTicks = value.Ticks;
    }

    /// <summary>The game plays island 1 only.</summary>
    public Money Money => GetIslandData(FirstIslandId)?.money ?? Money.Zero;

    public IReadOnlyDictionary<int, IslandData> Islands => islands;

    public IslandData? GetIslandData(int islandId) => islands.GetValueOrDefault(islandId);

    public void AddIslandData(IslandData island) => islands[island.islandId] = island;

    /// <summary>A new player: island 1 with 800 money, the collector at level 3000 and one shop selling commodity 1.</summary>
    public static PlayerData CreateSample()
    {
        var player = new PlayerData { CreateAt = GameClock.Now };
        player.AddIslandData(NewFirstIsland());
        return player;
    }

    public string ToJson() => StoredJson.Write(this, RestaurantJsonContext.Stored);

    /// <summary>Reads what can be read of a stored text; throws <see cref="System.Text.Json.JsonException"/> when nothing can.</summary>
    public static PlayerData FromJson(string text) => FromJson(text, new StoredReadReport("PlayerData"));

    public static PlayerData FromJson(string text, StoredReadReport report) => StoredJson.Read<PlayerData>(text, RestaurantJsonContext.Stored, report);

    void IJsonOnSerializing.OnSerializing()
    {
        islandList.Clear();
        islandList.AddRange(islands.Values);
        guideStep = 0;
        _tickFreeCoinFecthTime = FreeCoinFecthTime.Ticks;
        _tickFreeTreasureBoxTime = FreeTreasureBoxTime.Ticks;
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        foreach (IslandData? island in islandList)
        {
            if (island != null)
                AddIslandData(island);
        }
        FreeCoinFecthTime = TickTime.ToDate(_tickFreeCoinFecthTime);
        FreeTreasureBoxTime = TickTime.ToDate(_tickFreeTreasureBoxTime);
        if (m_CreateAtTicks <= 0)
            CreateAt = GameClock.Now;
        // The game plays island 1; a record without it starts that island afresh instead of
        // leaving callers to change the shared zero amount.
        if (GetIslandData(FirstIslandId) == null)
            AddIslandData(NewFirstIsland());
    }

    private static IslandData NewFirstIsland()
    {
        var island = new IslandData { islandId = FirstIslandId, money = new Money(800), manager = new MortgageManagerData(1, 3000) };
        island.AddShopData(0, new ShopData(1));
        return island;
    }
}
