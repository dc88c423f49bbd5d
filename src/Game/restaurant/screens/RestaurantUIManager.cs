using Orvanta.Engine.UI;

namespace Orvanta.Game.Screens;

/// <summary>The restaurant's view of the open screens: closing the top one and knowing when the main screen is on top.</summary>
public static class UIManager
{
    public const string ShadowAsset = "Assets/Restaurant/UI/UI_Shadow/prefab/UI_Shadow";
    public const string GuideAsset = "Assets/Restaurant/UI/UI_Guide/UI_Guide";

    /// <summary>Closes the newest screen; true without closing when at most one is open, false while the shadow screen shows.</summary>
    public static bool CloseTopUI(UIFormManager ui)
    {
        var forms = UIExtension.RestaurantForms(ui);
        if (forms.Length <= 1)
            return true;
        var shadow = ui.GetUIForm(ShadowAsset);
        if (shadow != null && shadow.Logic.Visible)
            return false;
        ui.CloseUIForm(Newest(forms));
        return true;
    }

    /// <summary>True when nothing but the main screen (and the guide) is open and nothing is loading.</summary>
    public static bool MainTop(UIFormManager ui)
    {
        if (ui.IsLoadingAny)
            return false;
        // Asked every frame, so it walks the groups in place rather than collecting the forms.
        var groups = ui.UIGroups;
        for (int g = 0; g < groups.Count; g++)
        {
            if (Array.IndexOf(UIExtension.RestaurantGroups, groups[g].Name) < 0)
                continue;
            var forms = groups[g].UIForms;
            for (int f = 0; f < forms.Count; f++)
            {
                var form = forms[f];
                if (form.Logic.Visible && form.UIFormAssetName != GuideAsset && form.UIFormAssetName != UI_Main.AssetPath)
                    return false;
            }
        }
        return true;
    }

    private static UIForm Newest(UIForm[] forms)
    {
        var newest = forms[0];
        foreach (var form in forms)
        {
            if (form.SerialId > newest.SerialId)
                newest = form;
        }
        return newest;
    }
}
