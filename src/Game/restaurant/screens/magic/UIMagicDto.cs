using Orvanta.Game.World;

namespace Orvanta.Game.Screens;

/// <summary>The magic screen's data: the running island game.</summary>
public sealed record UIMagicDto(ShopGame? game);
