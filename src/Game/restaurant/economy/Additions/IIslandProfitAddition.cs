/// <summary>
/// Gives a profit bonus by island id; CardAdditionCalculator ignores the id.
/// </summary>
public interface IIslandProfitAddition
{
    float GetProfitAddition(int islandId);
}
