namespace Orvanta.Game.Economy;

public interface IShopUpgradeDiscount
{
    /// <summary>A price factor: 1 means no discount.</summary>
    float GetShopUpgradeDiscount();
}
