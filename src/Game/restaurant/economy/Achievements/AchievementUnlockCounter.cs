/*
 * Passes the amount carried by the event to Count, so one event can stand for several positions;
 * other events are ignored.
 */
using Orvanta.Engine.Events;

namespace Orvanta.Game.Economy;

/// <summary>Counts the shop positions bought.</summary>
public sealed class AchievementUnlockCounter(IReadOnlyList<DRAchievement> stages) : Achievement(stages)
{
    public override void DealEvent(object? sender, GameEventArgs e)
    {
        if (e is UnlockCounterEventArgs unlocked)
            Count(unlocked.value);
    }
}
