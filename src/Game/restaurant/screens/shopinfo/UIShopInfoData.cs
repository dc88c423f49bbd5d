using Orvanta.Game.World;

namespace Orvanta.Game.Screens;

/// <summary>The shop information form's data: the running shops and the one to show first (below 0: the first).</summary>
public sealed record UIShopInfoData(List<Shop> shops, int ShowIndex);
