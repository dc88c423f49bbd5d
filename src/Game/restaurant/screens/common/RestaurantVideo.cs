using Orvanta.Engine.Core;
using Orvanta.Game.Economy;
using Orvanta.Game.Platform;
using Orvanta.Game.Redeem;

namespace Orvanta.Game.Screens;

/// <summary>The restaurant's rewarded video for a screen: reported to analytics with the screen's label, then played.</summary>
public static class RestaurantVideo
{
    /// <summary>Calls back with true only for a watched video; a failure shows a toast and pays nothing.</summary>
    public static void Play(string? label, Action<bool> onFinished)
    {
        if (label != null)
            RestaurantGameEntry.AnalysisManager?.PlayVideoEvent(label);
        var advertisement = RestaurantGameEntry.Advertisement;
        if (advertisement == null)
        {
            Log.Warning("[RestaurantVideo]no advertisement component");
            onFinished(false);
            return;
        }
        advertisement.PlayRewardVideo(success =>
        {
            if (!success)
                UIToastForm.ShowToast(RestaurantText.Get("common.novideo"), 1.5f);
            onFinished(success);
        });
    }
}
