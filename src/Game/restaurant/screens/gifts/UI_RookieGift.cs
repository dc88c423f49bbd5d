using com.tavrin.Orvanta;
using Orvanta.Engine.Resources;
using Orvanta.Game.Economy;

namespace Orvanta.Game.Screens;

/// <summary>The newcomer gift: coins and money for a few videos, or bought at once.</summary>
[AssetPath(AssetPath)]
public sealed class UI_RookieGift : UIGiftForm
{
    public const string AssetPath = "Assets/Restaurant/UI/UI_RookieGift/prefab/UI_RookieGift";
    public const string FormGroup = "UIGroup";

    public static void Open(Money profitSpeed) => GameEntry.UI.OpenUIForm(AssetPath, FormGroup, userData: new UIGiftDto(profitSpeed, GiftType.Rookie));

    protected override string Title => RestaurantText.Get("gift.rookie.title");

    protected override bool NamesAmounts => false;

    protected override bool GivesBoxes => false;

    public void FreeRookie() => OnVideo();

    public void GetRookie() => Claim();

    public void BuyRookieGift() => OnBuy();
}
