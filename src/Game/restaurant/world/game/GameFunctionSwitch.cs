namespace Orvanta.Game.World;

/// <summary>Features the tutorial switches on.</summary>
public sealed class GameFunctionSwitch
{
    /// <summary>Shops show the floating upgrade arrow.</summary>
    public bool ShopUpgradeFlag;
}
