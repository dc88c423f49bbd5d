using Orvanta.Game.Economy;
using Orvanta.Game.World;

namespace Orvanta.Tools.Pacing;

/// <summary>What happened when in one profile's run, in days since the first start and in seconds of island play.</summary>
public sealed class PacingLog(DateTime firstDay)
{
    public enum Kind { ShopLevel, Collector, Plot, Research }

    public readonly record struct Moment(double Day, double PlaySeconds)
    {
        public int DayNumber => (int)Day + 1;
    }

    public readonly record struct Sample(Moment At, double IncomeRule, double Money, int Shops, int Restarts);

    public readonly record struct Visit(int Day, double Seconds, double Earned, double RuleEarned);

    public DateTime FirstDay { get; } = firstDay;

    public DateTime Now { get; set; } = firstDay;

    public double PlaySeconds { get; set; }

    public Moment At => new((Now - FirstDay).TotalDays, PlaySeconds);

    public List<(Moment At, Kind Kind)> Purchases { get; } = new();

    public Dictionary<int, Moment> PositionOpened { get; } = new();

    public List<Sample> Samples { get; } = new();

    public List<Visit> Visits { get; } = new();

    public List<Moment> Restarts { get; } = new();

    public Moment? RestartOffered { get; set; }

    public Dictionary<int, string> NamedShops { get; set; } = new();

    public HashSet<int> IslandShopIds { get; set; } = new();

    public int CubeLevels { get; set; }

    public void Purchase(Kind kind) => Purchases.Add((At, kind));

    /// <summary>Every position that holds a shop and was not seen open before is logged as opened now.</summary>
    public void PlotOpened(ShopGame island)
    {
        foreach (ShopData shop in island.islandData.Shops.Values)
            PositionOpened.TryAdd(shop.Index, At);
    }

    public void TakeSample(ShopGame island) =>
        Samples.Add(new Sample(At, island.ProfitSpeed.Value, island.Money.Value, island.islandData.Shops.Count, Restarts.Count));
}
