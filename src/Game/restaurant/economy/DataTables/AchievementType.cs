/*
 * Kinds of achievement; DRAchievement casts a table cell's number to one, so the values must match
 * the table.
 */
namespace Orvanta.Game.Economy;

public enum AchievementType
{
    CollectMoney = 1,
    UpgradeCounter = 2,
    UnlockCounter = 3,
    UnlockDirector = 4,
    UpgradeManager = 5,
    Prestige = 6,
    ServiceCustomer = 7,
    PlayAdVideo = 8,
}
