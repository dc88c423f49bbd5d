/// <summary>The player's card collection as the free treasure box fills it.</summary>
public interface ICardReceiver
{
    void AddCard(int cardId, int count = 1);
}
