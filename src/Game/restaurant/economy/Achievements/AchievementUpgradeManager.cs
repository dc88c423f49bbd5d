using Orvanta.Engine.Events;

namespace Orvanta.Game.Economy;

/// <summary>The highest money collector level reached; an island restart does not lower it.</summary>
public sealed class AchievementUpgradeManager(IReadOnlyList<DRAchievement> stages) : Achievement(stages)
{
    public override void DealEvent(object? sender, GameEventArgs e)
    {
        if (e is UpgradeManagerEventArgs upgraded)
            KeepHighest(upgraded.manager.level);
    }
}
