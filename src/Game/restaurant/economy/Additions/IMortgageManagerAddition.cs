/*
 * Supplies the collector's bonuses; CardAdditionCalculator derives both from one card, with speed
 * a flat 0.25.
 */
namespace Orvanta.Game.Economy;

public interface IMortgageManagerAddition
{
    float GetCapacityAddition();

    float GetMoveSpeedAddition();
}
