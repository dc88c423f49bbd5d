/*
 * Feeds the amounts of MoneyChangedEventArgs into the base class's running total and shows totals
 * as money.
 */
using Orvanta.Engine.Events;

namespace Orvanta.Game.Economy;

/// <summary>Counts the money added to the island.</summary>
public sealed class AchievementCollectMoney(IReadOnlyList<DRAchievement> stages) : Achievement(stages)
{
    public override void DealEvent(object? sender, GameEventArgs e)
    {
        // Count ignores zero and negative amounts, so the total never falls.
        if (e is MoneyChangedEventArgs changed)
            Count(changed.money.Value);
    }

    protected override string FormatValue(double v) => Money.FormatString(v);
}
