using Orvanta.Game.Economy;

namespace Orvanta.Game.Screens;

/// <summary>A gift form's data: the island's income per second (the gift's money is seconds of it) and the gift type.</summary>
public sealed record UIGiftDto(Money _profitSpeed, GiftType type);
