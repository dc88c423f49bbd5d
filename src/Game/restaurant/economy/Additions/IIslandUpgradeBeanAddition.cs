/// <summary>
/// Gives a bean bonus by island id; CardAdditionCalculator returns 0 without its card.
/// </summary>
public interface IIslandUpgradeBeanAddition
{
    float GetIslandUpgradeBeanAddition(int islandId);
}
