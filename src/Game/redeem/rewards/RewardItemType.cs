/*
 * Selects a reward's icon and the balance it flies to.
 */
namespace Orvanta.Game.Redeem;

public enum RewardItemType
{
    None = 0,
    Money = 1,
    PayPal = 2,
}
