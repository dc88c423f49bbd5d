using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Engine.Hosting;
using Orvanta.Engine.Scenes;
using Orvanta.Engine.Settings;
using Orvanta.Game.Economy;
using Orvanta.Game.Guide;
using Orvanta.Game.Redeem;
using Orvanta.Game.Screens;
using Orvanta.Game.World;
using Restaurant;

namespace Orvanta.Bench.World;

/// <summary>A whole game on the restaurant island with all eight shops open, stepped without drawing.</summary>
public sealed class BusyIsland : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <param name="models">
    /// False runs the island as a balance tool would: visitors, their food and the paid amounts are bare objects
    /// with their logic only, so the frame is the simulation without the figures' animation.
    /// </param>
    public BusyIsland(bool models = true)
    {
        string folder = Path.Combine(Path.GetTempPath(), "orvanta-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // A returning player: the tutorial is over.
        var store = new SettingStore(Path.Combine(folder, "settings.json"));
        store.Load();
        store.SetInt(GuideManager.GuideStepKey, GuideManager.MaxStep + 1);
        store.Save();
        App = new GameApp(new GameAppOptions { DataDirectory = folder, LogToConsole = false, Clock = new ManualClock(DateTime.Now), RandomSeed = 11 });
        GameDriver driver = App.Driver;
        driver.StepUntil(() => App.Host.Procedure.CurrentProcedure is ProcedureMain && driver.FindElement("TapToPlay") != null, 600);
        if (App.Host.UI.GetUIForm(UIDailyRewardForm.AssetPath) is { } signIn)
            App.Host.UI.CloseUIForm(signIn);
        driver.StepFrames(2);
        driver.Tap("TapToPlay");
        driver.Tap("Island");
        driver.StepUntil(() => App.Host.Procedure.CurrentProcedure is ProcedurePlay, 60);
        if (!models)
            RegisterBareWalkers(App.Host);
        driver.StepUntil(() => App.Host.Procedure.CurrentProcedure is ProcedurePlay { game.State: GameState.Play }, 900);
        Game = ((ProcedurePlay)App.Host.Procedure.CurrentProcedure!).game!;
        for (int i = 1; i < ShopGame.ShopPositionCount; i++)
        {
            Game.Money.Value = 1e18;
            Game.UnlockShop(i, CurrencyType.Money);
            driver.StepUntil(() => Game.GetShopByIndex(i) != null, 600);
        }
    }

    public GameApp App { get; }

    /// <summary>A shop buys a level every this many frames while <see cref="Upgrading"/> is on, as a held button would.</summary>
    public const int UpgradeEveryFrames = 20;

    /// <summary>A level is bought now and then, the shops taking turns.</summary>
    public bool Upgrading { get; set; }

    public ShopGame Game { get; }

    /// <summary>
    /// Warms the island for a crowd: a rush of twice the crowd parks visitors of every look, then the crowd runs
    /// for the main screen's five-minute award and its flight, so every pool has met its crowd once.
    /// </summary>
    public void Warm(int crowd)
    {
        if (Upgrading)
        {
            // Past the last building style, so the levels bought while measuring build no new model.
            foreach (Shop shop in Game.shops.Values)
            {
                Game.Money.Value = 1e100;
                shop.Upgrade(100);
            }
        }
        for (int i = 0; i < 20 * 60; i++)
            Step(2 * crowd);
        for (int i = 0; i < ((int)RewardBalloon.AwardInterval + (int)Animation_Random.FlightSeconds + 10) * 60; i++)
            Step(crowd);
    }

    /// <summary>
    /// Calls visitors until the island holds the wanted crowd, then steps one frame. A called visitor shows a few
    /// frames later, so the crowd is topped up only when the last call has arrived.
    /// </summary>
    public void Step(int crowd)
    {
        if (m_Waiting > 0)
        {
            m_Waiting--;
        }
        else if (Game.visitors.Count < crowd)
        {
            for (int missing = crowd - Game.visitors.Count; missing > 0; missing--)
                Game.CreateVisitor();
            m_Waiting = 3;
        }
        if (Upgrading && ++m_Frame % UpgradeEveryFrames == 0 && Game.GetShopByIndex(m_Frame / UpgradeEveryFrames % ShopGame.ShopPositionCount) is { } shop)
        {
            if (Game.Money.Value < 1e99)
                Game.Money.Value = 1e100;
            shop.Upgrade();
        }
        App.Step(Frame);
    }

    private int m_Waiting;
    private int m_Frame;

    public void Dispose() => App.Dispose();

    private static void RegisterBareWalkers(GameHost host)
    {
        foreach (DRCharactor row in host.DataTable.GetDataTable<DRCharactor>()!.GetAllDataRows())
            host.Resource.Register(row.AssetPath, () => new GameObject(row.AssetPath));
        foreach (DRCommodity row in host.DataTable.GetDataTable<DRCommodity>()!.GetAllDataRows())
            host.Resource.Register(row.AssetPath, () => new GameObject(row.AssetPath));
        host.Resource.Register(RestaurantEntityCatalog.BillMoneyTextAsset, () => new GameObject("bill_money"));
    }
}
