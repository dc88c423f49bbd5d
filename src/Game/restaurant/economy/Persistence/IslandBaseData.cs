/// <summary>What the island component keeps per island: the price of the next money-paid card box.</summary>
public sealed class IslandBaseData
{
    public Money moneyBox = new();
}
