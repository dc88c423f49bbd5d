using Orvanta.Game.Economy;
using Orvanta.Game.World;

namespace Orvanta.Game.Screens;

/// <summary>The magic chef's detail: the chef, its row in the list and the running island game.</summary>
public sealed record UIMagicInfoDto(MagicStoreKeeperData magic, UIMagicRow go, ShopGame? game);
