/*
 * Numbers the kinds of island game event; a ShopGameEventArgs subclass returns its kind as
 * EventId, and the base casts that to Id.
 */
namespace Orvanta.Game.Economy;

/// <summary>What changed in the running island game.</summary>
public enum ShopGameEventId
{
    UNKNOWN = 0,
    MoneyChanged = 1,
    UpgradeCounter = 2,
    UnlockCounter = 3,
    UnlockDirector = 4,
    UpgradeManager = 5,
    Prestige = 6,
    SolicitVisitor = 7,
    UrgentOrder = 8,
    ProfitSpeedChanged = 9,
    ReputationChanged = 10,
    CommodityResearch = 11,
    ProfitDouble = 12,
}
