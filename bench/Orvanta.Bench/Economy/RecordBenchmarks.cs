using BenchmarkDotNet.Attributes;
using Orvanta.Game.Economy;

namespace Orvanta.Bench.Economy;

/// <summary>The player record as every periodic save writes it and the restaurant's start reads it: an island of 30 shops.</summary>
[MemoryDiagnoser]
public class RecordBenchmarks
{
    private PlayerData m_Player = null!;
    private string m_Text = "";

    [GlobalSetup]
    public void Setup()
    {
        m_Player = PlayerData.CreateSample();
        IslandData island = m_Player.GetIslandData(PlayerData.FirstIslandId)!;
        island.money.Value = 98_765_432_109.87654;
        for (int i = 0; i < 3; i++)
            island.AddMagicStoreKeeper(new MagicStoreKeeperData(null, null, i * 3) { id = i + 1 });
        for (int i = 1; i < 30; i++)
            island.AddShopData(i, new ShopData { level = 10 + i * 3, money = new Money(i * 1234.5) });
        m_Text = m_Player.ToJson();
    }

    [Benchmark]
    public string Write() => m_Player.ToJson();

    [Benchmark]
    public PlayerData Read() => PlayerData.FromJson(m_Text);
}
