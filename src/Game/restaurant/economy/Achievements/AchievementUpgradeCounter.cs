/*
 * Adds the amount each upgrade event carries, so an event with value 10 passes 10 to Count, not 1.
 */
using Orvanta.Engine.Events;

namespace Orvanta.Game.Economy;

/// <summary>Counts the shop levels bought.</summary>
public sealed class AchievementUpgradeCounter(IReadOnlyList<DRAchievement> stages) : Achievement(stages)
{
    public override void DealEvent(object? sender, GameEventArgs e)
    {
        if (e is UpgradeCounterEventArgs upgraded)
            Count(upgraded.value);
    }
}
