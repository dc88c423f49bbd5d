using Orvanta.Engine.Events;

namespace Orvanta.Game.Economy;

/// <summary>Counts the rewarded videos watched to the end.</summary>
public sealed class AchievementPlayAdvertisement(IReadOnlyList<DRAchievement> stages) : Achievement(stages)
{
    public override void DealEvent(object? sender, GameEventArgs e)
    {
        if (e is RewardVideoCompletedEvent)
            Count(1);
    }
}
