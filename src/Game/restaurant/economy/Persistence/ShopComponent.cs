using Orvanta.Engine.Settings;

namespace Orvanta.Game.Economy;

/// <summary>The restaurant's timed free rewards and the owned treasure boxes.</summary>
public sealed class ShopComponent(SettingStore setting)
{
    public const string FreeBoxKey = "FreeBox";
    public const int FreeCoinNum = 4;
    public static readonly TimeSpan FreeCoinInterval = TimeSpan.FromHours(4);
    public static readonly TimeSpan FreeTreasureBoxInterval = TimeSpan.FromHours(12);
    public static readonly TimeSpan NewUserDiscountInterval = TimeSpan.FromHours(24);

    private PlayerData? m_Player;

    public IntervalCounter<Coin>? FreeCoin { get; private set; }

    public IntervalCounter? FreeTreasureBox { get; private set; }

    public IntervalCounter? NewUserDiscountTimeCounter { get; private set; }

    public DailyGift DailyGift { get; } = new(setting);

    /// <summary>Unopened treasure boxes owned.</summary>
    public int TreasureBoxCount
    {
        get => setting.GetInt(FreeBoxKey);
        set => setting.SetInt(FreeBoxKey, value);
    }

    /// <summary>Once per process; the timers start from the dates kept in the player record.</summary>
    public void Load(PlayerData player)
    {
        if (m_Player != null)
            return;
        m_Player = player;
        FreeCoin = new IntervalCounter<Coin>(player.FreeCoinFecthTime, new Coin(FreeCoinNum), FreeCoinInterval);
        FreeTreasureBox = new IntervalCounter(player.FreeTreasureBoxTime, FreeTreasureBoxInterval);
        NewUserDiscountTimeCounter = new IntervalCounter(player.CreateAt, NewUserDiscountInterval);
    }

    /// <summary>The free coins when due (callers apply any multiple), else <see cref="Coin.Zero"/>.</summary>
    public Coin FetchFreeCoin(int multiple = 1)
    {
        if (FreeCoin == null || m_Player == null || !FreeCoin.Reach)
            return Coin.Zero;
        FreeCoin.Restart();
        m_Player.FreeCoinFecthTime = FreeCoin.lastActionTime;
        return new Coin(FreeCoin.reward.Value);
    }

    /// <summary>Adds one copy of each drawn card when the free box is due; false otherwise.</summary>
    public bool FetchTreasureBox(IEnumerable<int> cardIds, ICardReceiver cards)
    {
        if (FreeTreasureBox == null || m_Player == null || !FreeTreasureBox.Reach)
            return false;
        foreach (int cardId in cardIds)
            cards.AddCard(cardId);
        FreeTreasureBox.Restart();
        m_Player.FreeTreasureBoxTime = FreeTreasureBox.lastActionTime;
        return true;
    }

    public void ResetTimeCounter() => NewUserDiscountTimeCounter?.Restart();
}
