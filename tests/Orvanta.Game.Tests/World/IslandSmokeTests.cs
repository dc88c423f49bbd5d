using Restaurant;

namespace Orvanta.Game.Tests.World;

[Collection(SerialCollection.Name)]
public sealed class IslandSmokeTests
{
    [Fact]
    public void A_first_visit_serves_visitors_and_the_collector_brings_money_home()
    {
        using var island = new IslandFixture();
        ShopGame game = island.Island;
        Assert.NotNull(game.GetShopByIndex(0));
        double start = game.Money.Value;
        island.StepSeconds(120);
        Assert.True(game.GetShopByIndex(0)!.m_OrderCompletedCount > 0);
        Assert.True(game.Money.Value > start, $"money {game.Money.Value} did not grow from {start}");
    }
}
