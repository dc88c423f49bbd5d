using Orvanta.Engine.Hosting;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Screens;
using Orvanta.Game.World;

namespace Orvanta.Game.Tests.World;

/// <summary>
/// The island with all eight shops open, a crowd kept at a size, the collector flying and a shop level bought now
/// and then: the busiest the island gets without a player's taps on other screens.
/// </summary>
public sealed class BusyIsland : IDisposable
{
    public const int UpgradeEveryFrames = 20;

    /// <summary>From this level on a shop keeps its building whatever it buys.</summary>
    public const int LastStyleLevel = 100;

    /// <summary>Enough for any level the run buys.</summary>
    public const double PlentyOfMoney = 1e100;

    private int m_Frame;
    private int m_Waiting;

    public BusyIsland(bool mainScreen)
    {
        Island = new IslandFixture();
        foreach (UIForm form in UIExtension.GetAllPopup(Island.Game.Host.UI))
            Island.Game.Host.UI.CloseUIForm(form);
        for (int i = 1; i < ShopGame.ShopPositionCount; i++)
        {
            Game.Money.Value = PlentyOfMoney;
            Assert.True(Game.UnlockShop(i, CurrencyType.Money), $"shop {i} was not bought");
            int position = i;
            Assert.True(Island.StepUntil(() => Game.GetShopByIndex(position) != null, 10f), $"shop {i} did not open");
        }
        // Past the last building style, so the levels bought later build no new model.
        foreach (Shop shop in Game.shops.Values)
        {
            Game.Money.Value = PlentyOfMoney;
            Assert.True(shop.Upgrade(LastStyleLevel), $"shop {shop.PositionIndex} did not reach its last style");
        }
        if (!mainScreen && Island.Game.Host.UI.GetUIForm(UI_Main.AssetPath) is { } main)
            Island.Game.Host.UI.CloseUIForm(main);
        Island.StepFrames(2);
    }

    public IslandFixture Island { get; }

    public ShopGame Game => Island.Island;

    /// <summary>Every entity the island has shown or is loading; it stays put once the pools hold enough.</summary>
    public int EntitiesShown => RestaurantEntityId.Peek;

    /// <summary>
    /// One frame: visitors are called until the crowd is there again (a called visitor arrives a few frames later),
    /// and every third of a second a shop buys a level, as a player holding the button would.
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
        if (++m_Frame % UpgradeEveryFrames == 0)
            UpgradeOneShop(m_Frame / UpgradeEveryFrames % ShopGame.ShopPositionCount);
        Island.Game.App.Step(GameDriver.FrameTime);
    }

    public void Step(int crowd, int frames)
    {
        for (int i = 0; i < frames; i++)
            Step(crowd);
    }

    public void Dispose() => Island.Dispose();

    private void UpgradeOneShop(int position)
    {
        if (Game.GetShopByIndex(position) is not { } shop)
            return;
        if (Game.Money.Value < PlentyOfMoney / 2)
            Game.Money.Value = PlentyOfMoney;
        shop.Upgrade();
    }
}
