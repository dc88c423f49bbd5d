using Orvanta.Engine.Events;

namespace Orvanta.Game.Economy;

/// <summary>The highest total bonus of the special store keepers reached.</summary>
public sealed class AchievementPrestige(IReadOnlyList<DRAchievement> stages) : Achievement(stages)
{
    public override void DealEvent(object? sender, GameEventArgs e)
    {
        if (e is PrestigeEventArgs prestige)
            KeepHighest(prestige.value);
    }

    protected override string FormatValue(double v) => Money.FormatString(v);
}
