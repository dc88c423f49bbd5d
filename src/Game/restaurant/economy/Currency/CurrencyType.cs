/*
 * Tells the currencies apart; Coin and Money each pass their own value to the Currency
 * constructor.
 */
namespace Orvanta.Game.Economy;

public enum CurrencyType
{
    Coin = 0,
    Money = 1,
}
