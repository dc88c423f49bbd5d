using Orvanta.Game.Economy;

namespace Orvanta.Game.Screens;

/// <summary>The coin unlock's data: the island game, the locked position and the island game's answer.</summary>
public sealed record UIUnLockDto(IIslandEconomy? game, ShopFieldData data, Action<bool> callback);
