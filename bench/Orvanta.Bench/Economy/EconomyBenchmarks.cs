using BenchmarkDotNet.Attributes;
using Orvanta.Game.Economy;

namespace Orvanta.Bench.Economy;

/// <summary>The level-by-level searches with the amounts a long-running island reaches.</summary>
[MemoryDiagnoser]
public class EconomyBenchmarks
{
    private ShopData m_Shop = null!;
    private Money m_Money = null!;

    [Params(1e30, 1e60)]
    public double Amount { get; set; }

    /// <summary>The first shop of the game data: the flattest price curve, so the longest search.</summary>
    [GlobalSetup]
    public void Setup()
    {
        var row = new DRShop();
        row.ParseDataRow(",1,1.07,4,1,\"10,25,50,100\",\"a,b\",1,shop.name.1,1,\"0,0,-1.2\",\"a,b\",\"s1,s2\"", null);
        m_Shop = new ShopData();
        m_Shop.UpdateConfig(row);
        m_Money = new Money(Amount);
    }

    [Benchmark]
    public int GetMaxUpgradeLevel() => m_Shop.GetMaxUpgradeLevel(m_Money);

    [Benchmark]
    public int GetMaxUpgradeLevelDiscounted() => m_Shop.GetMaxUpgradeLevel(m_Money, 0.65f);

    [Benchmark]
    public int CurrentMagicBean() => IslandData.CalcMagicBean(Amount, 0.1f);
}
