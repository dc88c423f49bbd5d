using Orvanta.Game.Economy;

namespace Orvanta.Game.World;

/// <summary>A locked plot bought with the island's money, by tapping it, while the island game allows that.</summary>
public sealed class SceneButtonUnlockMoney : SceneButtonUnlock
{
    public override void OnClick(ShopGame game)
    {
        if (game.manualUnlockShopEnabled && FieldData != null)
            game.UnlockShop(FieldData.Index, CurrencyType.Money);
    }

    protected override void Refresh()
    {
        if (FieldData?.game is { } island)
            SetEnable(island.Money >= FieldData.UnlockCost);
    }
}
