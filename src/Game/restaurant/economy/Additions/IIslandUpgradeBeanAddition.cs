/*
 * Supplies a magic bean bonus by island; CardAdditionCalculator gives 0 until its card is owned.
 */
namespace Orvanta.Game.Economy;

public interface IIslandUpgradeBeanAddition
{
    float GetIslandUpgradeBeanAddition(int islandId);
}
