/*
 * Runs a fresh island for a while and looks only at its outcome: served orders, grown money and
 * written log lines. Each test owns an IslandFixture and moves time on by stepping it, so nothing
 * happens between steps.
 */
using Orvanta.Game.World;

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

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Kitchen_and_walker_lines_are_written_only_while_the_island_log_setting_is_on(bool verbose)
    {
        var lines = new List<string>();
        using var island = new IslandFixture(prepare: store => store.SetBool(IslandLog.VerboseSettingKey, verbose));
        void Hear(Orvanta.Engine.Core.LogLevel level, string text) => lines.Add(text);
        // Log.Written is static, so the handler must come off in the finally block, or it would go
        // on collecting lines from later tests.
        Orvanta.Engine.Core.Log.Written += Hear;
        try
        {
            island.StepSeconds(30);
        }
        finally
        {
            Orvanta.Engine.Core.Log.Written -= Hear;
        }
        // Comparing with the setting covers both cases: with it on a line must appear, with it off
        // none may.
        Assert.Equal(verbose, lines.Any(line => line.StartsWith("[COOK START]Shop:0 orderId:", StringComparison.Ordinal)));
        Assert.Equal(verbose, lines.Any(line => line.StartsWith("Visitor Pay Money:", StringComparison.Ordinal)));
    }
}
