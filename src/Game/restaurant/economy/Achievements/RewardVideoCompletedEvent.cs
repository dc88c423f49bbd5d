using Orvanta.Engine.Events;

namespace Orvanta.Game.Economy;

/// <summary>A rewarded video was watched (its result was not "error"); the achievements count it.</summary>
public sealed class RewardVideoCompletedEvent : GameEventArgs
{
    public static readonly int EventId = typeof(RewardVideoCompletedEvent).GetHashCode();

    public override int Id => EventId;
}
