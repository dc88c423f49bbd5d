namespace Orvanta.Game.Economy;

/// <summary>A locked shop position that can be bought.</summary>
public sealed class ShopFieldData : ShopDataBase
{
    /// <summary>The coin price never drops below this.</summary>
    public const int UnlockShopCoinMin = 3;

    /// <summary>Seconds of island income the coin price stands for: half an hour.</summary>
    public const float UnlockShopIncomeSeconds = 1800f;

    public ShopFieldData(ShopConfig cfg) => UpdateFromMapConfig(cfg);

    /// <summary>
    /// Coins worth half an hour of the island's income. With no income at all the ratio has no bound,
    /// so the position cannot be bought with coins.
    /// </summary>
    public int UnlockCoinCost
    {
        get
        {
            Money speed = game?.profitSpeed ?? Money.Zero;
            float ratio = UnlockCost / (speed * UnlockShopIncomeSeconds);
            if (float.IsNaN(ratio) || ratio >= int.MaxValue)
                return int.MaxValue;
            return Math.Max((int)MathF.Ceiling(ratio), UnlockShopCoinMin);
        }
    }
}
