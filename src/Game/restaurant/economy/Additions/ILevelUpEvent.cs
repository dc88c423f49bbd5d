/*
 * Lets listeners subscribe to level-ups, with an int as the event data.
 */
namespace Orvanta.Game.Economy;

public interface ILevelUpEvent
{
    event EventHandler<int>? OnLevelUp;
}
