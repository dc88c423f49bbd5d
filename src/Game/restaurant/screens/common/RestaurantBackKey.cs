using com.tavrin.Orvanta;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Screens;

/// <summary>The back key in the restaurant: the newest popup over the main screen gets it first.</summary>
public static class RestaurantBackKey
{
    /// <summary>True when a popup took the key; false leaves the restaurant to the caller.</summary>
    public static bool Handle()
    {
        var ui = GameEntry.UI;
        var shadow = ui.GetUIForm(UIManager.ShadowAsset);
        if (shadow != null && shadow.Logic.Visible)
            return true;
        UIForm? newest = null;
        foreach (var form in UIExtension.RestaurantForms(ui))
        {
            if (!form.Logic.Visible || form.Logic is UI_Main || form.UIFormAssetName == UIManager.GuideAsset)
                continue;
            if (newest == null || form.SerialId > newest.SerialId)
                newest = form;
        }
        if (newest == null)
            return false;
        if (newest.Logic is IRestaurantBackKey own)
            own.OnBackKey();
        else
            ui.CloseUIForm(newest);
        return true;
    }
}
