namespace Orvanta.Game.Economy;

/// <summary>The boxes cards are drawn from.</summary>
public enum CardBoxType
{
    /// <summary>Free every 12 hours.</summary>
    Free,

    /// <summary>One of the owned treasure boxes.</summary>
    Owned,

    /// <summary>Bought with coins.</summary>
    Coin,

    /// <summary>Bought with island money at a price that rises with each purchase.</summary>
    Money,
}
