/*
 * Kinds of card; DRCard casts a table cell's number to one.
 */
namespace Orvanta.Game.Economy;

public enum CardType
{
    Profit = 0,
    CommodityPrice = 1,
    FreeTax = 2,
    ManagerAddition = 3,
}
