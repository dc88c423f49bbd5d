/*
 * Supplies a profit bonus by island; CardAdditionCalculator returns the same one whatever the id.
 */
namespace Orvanta.Game.Economy;

public interface IIslandProfitAddition
{
    float GetProfitAddition(int islandId);
}
