using Orvanta.Game.Economy;

namespace Orvanta.Game.Screens;

/// <summary>Claims a reached achievement and flies its coins from the button that claimed it.</summary>
public static class TaskClaim
{
    /// <summary>False with nothing paid when the stage is not reached or already claimed.</summary>
    public static bool Claim(IAchievement chain, Orvanta.Engine.UI.UIElement anchor)
    {
        var achievements = RestaurantGameEntry.Achievement;
        var bonus = new Coin();
        if (achievements == null || !achievements.Claim(chain, bonus))
            return false;
        UI_Main.PayCoin(bonus.Value, anchor);
        return true;
    }
}
