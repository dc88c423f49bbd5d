namespace Orvanta.Game.Economy;

/// <summary>Three cards drawn from an opened box, shown before they are credited.</summary>
public sealed class CardDraw(CardBoxType box, IReadOnlyList<CardData> cards)
{
    public CardBoxType Box { get; } = box;

    /// <summary>Display cards at level 1; the same card can come more than once.</summary>
    public IReadOnlyList<CardData> Cards { get; } = cards;

    /// <summary>The copies were added; a draw is credited once only.</summary>
    public bool Credited { get; internal set; }
}
