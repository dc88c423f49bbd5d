using Orvanta.Engine.Core;

namespace Orvanta.Game.World;

/// <summary>
/// A locked plot bought with coins: it can be bought when the plot costs at most 30 coins and the player has them;
/// tapped otherwise it still opens the offer, which shows the price and what is missing. The look follows when the
/// data is set and once a second from 1 s after the plot appears.
/// </summary>
public sealed class SceneButtonUnlockCoin : SceneButtonUnlock
{
    public const int MaxCoinPrice = 30;
    public const float RefreshSeconds = 1f;

    private readonly RepeatTimer m_Refresh = new(RefreshSeconds);

    public static bool IsEnabled(int coinPrice, int coins) => coinPrice <= MaxCoinPrice && coins >= coinPrice;

    public override void OnClick(ShopGame game)
    {
        if (FieldData != null)
            game.ConfirmCoinUnlockShop(FieldData);
    }

    protected override void Update()
    {
        if (!m_Refresh.Advance(Orvanta.Engine.Core.Time.DeltaTime))
            return;
        Refresh();
    }

    protected override void Refresh()
    {
        if (FieldData?.game is { } island)
            SetEnable(IsEnabled(FieldData.UnlockCoinCost, island.Coin.Value));
    }
}
