using System.Text.Json;
using Orvanta.Engine;

/// <summary>The restaurant player's record: coins, islands and the dates of the free rewards.</summary>
public sealed class PlayerData
{
    public const int FirstIslandId = 1;

    public Coin coin = new();
    private long m_CreateAtTicks;

    /// <summary>Written as 0; the tutorial keeps its own step.</summary>
    public int guideStep;

    private List<IslandData> islandList = new();
    private long _tickFreeCoinFecthTime;
    private long _tickFreeTreasureBoxTime;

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

    public string ToJson() => PersistedJson.Write(this, static (player, writer) => player.WriteJson(writer));

    public static PlayerData FromJson(string text) => PersistedJson.Read(text, ReadJson);

    public void WriteJson(Utf8JsonWriter writer)
    {
        islandList.Clear();
        islandList.AddRange(islands.Values);
        _tickFreeCoinFecthTime = FreeCoinFecthTime.Ticks;
        _tickFreeTreasureBoxTime = FreeTreasureBoxTime.Ticks;
        writer.WriteStartObject();
        writer.WritePropertyName("coin");
        coin.WriteJson(writer);
        writer.WriteNumber("m_CreateAtTicks", m_CreateAtTicks);
        writer.WriteNumber("guideStep", 0);
        writer.WriteStartArray("islandList");
        foreach (IslandData island in islandList)
            island.WriteJson(writer);
        writer.WriteEndArray();
        writer.WriteNumber("_tickFreeCoinFecthTime", _tickFreeCoinFecthTime);
        writer.WriteNumber("_tickFreeTreasureBoxTime", _tickFreeTreasureBoxTime);
        writer.WriteEndObject();
    }

    public static PlayerData ReadJson(JsonElement element)
    {
        var player = new PlayerData();
        foreach (JsonProperty member in element.EnumerateObject())
        {
            switch (member.Name)
            {
                case "coin": player.coin = Coin.FromJson(member.Value); break;
                case "m_CreateAtTicks": player.m_CreateAtTicks = member.Value.GetInt64(); break;
                case "guideStep": player.guideStep = member.Value.GetInt32(); break;
                case "islandList": player.islandList = ReadIslands(member.Value); break;
                case "_tickFreeCoinFecthTime": player._tickFreeCoinFecthTime = member.Value.GetInt64(); break;
                case "_tickFreeTreasureBoxTime": player._tickFreeTreasureBoxTime = member.Value.GetInt64(); break;
            }
        }
        foreach (IslandData island in player.islandList)
            player.AddIslandData(island);
        player.FreeCoinFecthTime = TickTime.ToDate(player._tickFreeCoinFecthTime);
        player.FreeTreasureBoxTime = TickTime.ToDate(player._tickFreeTreasureBoxTime);
        if (player.m_CreateAtTicks <= 0)
            player.CreateAt = GameClock.Now;
        // The game plays island 1; a record without it starts that island afresh instead of
        // leaving callers to change the shared zero amount.
        if (player.GetIslandData(FirstIslandId) == null)
            player.AddIslandData(NewFirstIsland());
        return player;
    }

    private static IslandData NewFirstIsland()
    {
        var island = new IslandData { islandId = FirstIslandId, money = new Money(800), manager = new MortgageManagerData(1, 3000) };
        island.AddShopData(0, new ShopData(1));
        return island;
    }

    private static List<IslandData> ReadIslands(JsonElement array)
    {
        var list = new List<IslandData>(array.GetArrayLength());
        foreach (JsonElement item in array.EnumerateArray())
            list.Add(IslandData.ReadJson(item));
        return list;
    }
}
