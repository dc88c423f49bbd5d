/// <summary>What the main screen is opened with: the island game and the island's record.</summary>
public sealed class UIMainDto
{
    public IIslandEconomy? game;

    public IslandData? islandData;
}
