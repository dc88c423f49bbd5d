namespace Orvanta.Game.Economy;

/// <summary>The player's card collection as the free treasure box fills it.</summary>
public interface ICardReceiver
{
    /// <summary>The card that received the copies; none for an id without a card.</summary>
    CardData? AddCard(int cardId, int count = 1);
}
