using Orvanta.Game.Economy;

namespace Orvanta.Game.Screens;

/// <summary>The draw screen's data: the opened box's three cards; free for the free box.</summary>
public sealed record UIDrawCardDto(CardDraw draw)
{
    public IReadOnlyList<CardData> cards => draw.Cards;

    public bool IsFree => draw.Box == CardBoxType.Free;
}
