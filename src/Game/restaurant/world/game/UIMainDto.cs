using Orvanta.Game.Economy;

namespace Orvanta.Game.World;

/// <summary>What the restaurant's main screen is opened with.</summary>
public sealed class UIMainDto(ShopGame game, IslandData islandData)
{
    public ShopGame game { get; } = game;

    public IslandData islandData { get; } = islandData;
}
