/*
 * Filters events by type, so only an urgent order moves the count, by the constant and not by an
 * amount the event carries.
 */
using Orvanta.Engine.Events;

namespace Orvanta.Game.Economy;

/// <summary>Counts ten for every urgent order served.</summary>
public sealed class AchievementServiceCustomer(IReadOnlyList<DRAchievement> stages) : Achievement(stages)
{
    public const double UrgentOrderCount = 10d;

    public override void DealEvent(object? sender, GameEventArgs e)
    {
        if (e is ShopGameEventUrgentOrder)
            Count(UrgentOrderCount);
    }
}
