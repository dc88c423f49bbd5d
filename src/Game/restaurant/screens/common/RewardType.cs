namespace Orvanta.Game.Screens;

/// <summary>What the reward form pays.</summary>
public enum RewardType
{
    TurboManager = 0,
    Card = 1,
    Coin = 2,
    Money = 3,
    Daily = 4,
    CoinAndMoney = 5,
}
