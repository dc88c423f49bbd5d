using Orvanta.Engine.Hosting;
using Orvanta.Game.Screens;
using Orvanta.Game.World;

namespace Orvanta.Game.Tests;

/// <summary>A player on the first trip to the restaurant, reading the loading screen's letter as it asks.</summary>
public static class IntroLetter
{
    /// <summary>Waits for the island to play; reads the letter first when the loading screen shows it.</summary>
    public static void ReadIfShown(GameDriver driver)
    {
        Assert.True(driver.StepUntil(() => ShopGame.CurrentGame?.State == GameState.Play || UI_Loading.inst?.Letter.EnvelopeShown == true, 600),
            "neither the island nor the letter came");
        if (UI_Loading.inst?.Letter is not { EnvelopeShown: true } letter)
            return;
        Assert.True(driver.StepUntil(() => letter.CanOpen, 600));
        Assert.True(driver.Tap("Envelope"));
        Assert.True(driver.StepUntil(() => letter.TipsShown, 600));
        Assert.True(driver.Tap("Letter"));
    }
}
