using com.tavrin.Orvanta;
using Orvanta.Engine;
using Restaurant;

namespace Orvanta.Tools.Pacing;

/// <summary>
/// Runs the real island (visitors walking, kitchens cooking, the collector flying) headless at 1/60 s frames and
/// compares what it really earns with the income rule the time warp uses, for a few island states.
/// </summary>
public sealed class RealIslandCheck
{
    public const float SampleSeconds = 300f;

    public List<(string State, double Estimate, double Real)> Samples { get; } = new();

    /// <summary>The mean share of the income rule that the played island really earned.</summary>
    public double OnlineShare => Samples.Count == 0 ? 1 : Samples.Average(s => s.Real / Math.Max(s.Estimate, 1e-9));

    public void Run()
    {
        string data = Path.Combine(Path.GetTempPath(), "orvanta-pacing-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        var store = new SettingStore(Path.Combine(data, "settings.json"));
        store.Load();
        store.SetInt(GuideManager.GuideStepKey, GuideManager.MaxStep + 1);
        store.Save();
        var previousClock = GameClock.Source;
        try
        {
            using var app = new GameApp(new GameAppOptions
            {
                DataDirectory = data,
                RemoteSwitch = false,
                Clock = new ManualClock(PacingRun.FirstDay.AddHours(8)),
                RandomSeed = 11,
                LogToConsole = false,
            });
            ShopGame game = EnterIsland(app.Driver);
            Sample(app.Driver, game, "1 shop at level 1");
            Grow(game, shops: 2, level: 25);
            Sample(app.Driver, game, "2 shops at level 25");
            Grow(game, shops: 4, level: 50);
            Sample(app.Driver, game, "4 shops at level 50");
        }
        finally
        {
            GameClock.Source = previousClock;
            Directory.Delete(data, recursive: true);
        }
    }

    private static ShopGame EnterIsland(GameDriver driver)
    {
        Require(driver.StepUntil(() => driver.FindElement("TapToPlay") != null, 1200), "the start screen");
        driver.Tap("TapToPlay");
        Require(driver.StepUntil(() => driver.FindElement("Island") != null, 1200), "the cube screen");
        driver.Tap("Island");
        Require(driver.StepUntil(() => ShopGame.CurrentGame?.State == GameState.Play, 1200), "the island");
        return ShopGame.CurrentGame!;
    }

    /// <summary>Opens plots and buys levels with money handed over for the purpose, so only the earnings are measured.</summary>
    private static void Grow(ShopGame game, int shops, int level)
    {
        while (game.islandData.Shops.Count < shops && game.GetShopField() is { } field)
        {
            game.Money.Value += field.Data.UnlockCost.Value;
            game.UnlockShop(field.Data.Index, CurrencyType.Money);
        }
        foreach (var shop in game.ShopList)
        {
            game.Money.Value += shop.GetUpgradePrice(level).Value;
            shop.Upgrade(level);
        }
        var manager = game.Manager;
        if (manager != null)
        {
            // The collector keeps up, as the pacing player keeps it.
            int collector = manager.GetMoneyMaxUpgradeLevel(new Money(double.MaxValue / 4));
            game.Money.Value += manager.GetUpgradeCost(Math.Min(collector, level * 3)).Value;
            manager.Upgrade(Math.Min(collector, level * 3));
        }
    }

    private void Sample(GameDriver driver, ShopGame game, string state)
    {
        // The new shops' boxes open and their first visitors arrive before the count starts.
        driver.StepSeconds(20f);
        double estimate = game.ProfitSpeed.Value;
        double before = game.Money.Value;
        driver.StepSeconds(SampleSeconds);
        Samples.Add((state, estimate, (game.Money.Value - before) / SampleSeconds));
    }

    private static void Require(bool reached, string what)
    {
        if (!reached)
            throw new InvalidOperationException("The real island run did not reach " + what + ".");
    }
}
