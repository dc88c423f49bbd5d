/// <summary>
/// Supplies two collector bonuses; CardAdditionCalculator derives both from one card.
/// </summary>
public interface IMortgageManagerAddition
{
    float GetCapacityAddition();

    float GetMoveSpeedAddition();
}
