/*
 * Reacts to one event type and adds the amount it carries, not one per event, to the chain's
 * count.
 */
using Orvanta.Engine.Events;

namespace Orvanta.Game.Economy;

/// <summary>Counts the special store keepers unlocked.</summary>
public sealed class AchievementUnlockDirector(IReadOnlyList<DRAchievement> stages) : Achievement(stages)
{
    public override void DealEvent(object? sender, GameEventArgs e)
    {
        if (e is UnlockDirectorEventArgs unlocked)
            Count(unlocked.value);
    }
}
