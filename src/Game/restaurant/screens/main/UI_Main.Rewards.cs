using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Widgets;

namespace Orvanta.Game.Screens;

public sealed partial class UI_Main
{
    public const int CoinIconsMin = 10;
    public const int CoinIconsMax = 14;
    public const float BeanDelay = 1.5f;

    // Tweens that pay: completed, never dropped, when the screen goes.
    private readonly object m_Payouts = new();

    /// <summary>Flies money icons from the anchor to the counter, then adds the money; without a main screen it is added at once.</summary>
    public static void PayMoney(Money money, UIElement anchor)
    {
        if (inst != null)
            inst.AddMoney(money, anchor);
        else
            RestaurantWallet.AddMoney(money);
    }

    public static void PayCoin(int coins, UIElement anchor)
    {
        if (inst != null)
            inst.AddCoin(coins, anchor);
        else
            RestaurantWallet.AddCoin(coins);
    }

    public void AddMoney(Money money, UIElement anchor)
    {
        var amount = new Money(money);
        float delay = Fly(m_MoneyPool, anchor, MoneyIcons);
        PayLater(delay, () => RestaurantWallet.AddMoney(amount));
    }

    public void AddCoin(Coin coin, UIElement anchor) => AddCoin(coin.Value, anchor);

    public void AddCoin(int coins, UIElement anchor)
    {
        float delay = Fly(m_CoinPool, anchor, GameRandom.Range(CoinIconsMin, CoinIconsMax + 1));
        PayLater(delay, () => RestaurantWallet.AddCoin(coins));
    }

    /// <summary>Adds the money half a second after the delay, as a flight timed elsewhere lands.</summary>
    public void DelayMoney(Money money, float delay)
    {
        var amount = new Money(money);
        PayLater(delay + PayAfterFlight, () => RestaurantWallet.AddMoney(amount));
    }

    public void Delayjintiao(Coin coin, float delay)
    {
        int coins = coin.Value;
        PayLater(delay + PayAfterFlight, () => RestaurantWallet.AddCoin(coins));
    }

    /// <summary>Box icons flying to the card button; the boxes themselves are added by the caller.</summary>
    public void FlyBoxes(int count, UIElement anchor) => Fly(m_BoxPool, anchor, count);

    public void FlyMoney(UIElement anchor, int count) => Fly(m_MoneyPool, anchor, count);

    public void FlyCoins(UIElement anchor) => Fly(m_CoinPool, anchor, GameRandom.Range(CoinIconsMin, CoinIconsMax + 1));

    public void FlyBeans(UIElement anchor) => Fly(m_BeanPool, anchor, BeanIcons);

    /// <summary>Seconds until the last icon has landed: one over its delay in frames, plus half a second.</summary>
    public static float FlightSeconds(int count)
    {
        float last = IconFlight.FirstDelay + IconFlight.DelayStep * (count - 1);
        float frame = Time.DeltaTime > 0f ? Time.DeltaTime : 1f / 60f;
        return 1f / last * frame + PayAfterFlight;
    }

    private static float Fly(UIPools pool, UIElement anchor, int count)
    {
        IconFlight.Launch(pool, anchor, count);
        return FlightSeconds(count);
    }

    private void PayLater(float seconds, Action pay) => com.tavrin.Orvanta.GameEntry.Tween.DelayedCall(seconds, pay).SetTarget(m_Payouts);
}
