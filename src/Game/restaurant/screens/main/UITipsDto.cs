using Orvanta.Game.Economy;

namespace Orvanta.Game.Screens;

/// <summary>The offline form's data: how long the player was away and what the island earned meanwhile.</summary>
public sealed record UITipsDto(TimeSpan timeAway, Money profit, IIslandEconomy? game);
