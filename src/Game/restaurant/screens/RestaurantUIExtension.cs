using Orvanta.Engine.Core;
using Orvanta.Engine.DataTables;
using Orvanta.Engine.UI;
using Orvanta.Game.Screens;

/// <summary>The restaurant screens' helpers over the form manager.</summary>
public static class UIExtension
{
    public const string StaticTag = "UI_Static";
    public const string ShopSingleAsset = "Assets/Restaurant/UI/UI_Shop/prefab/UI_ShopSingle";
    public const string RewardAsset = "Assets/Restaurant/UI/UI_Reward/UI_Reward";

    public static int OpenShop(UIFormManager ui, object? userData = null) => ui.OpenUIForm(ShopSingleAsset, "UIGroup", userData: userData);

    public static int ShowReward(UIFormManager ui, object? rewardData) => ui.OpenUIForm(RewardAsset, "UIGroup", userData: rewardData);

    /// <summary>The loaded forms that are popups: not tagged static and, when asked, visible.</summary>
    public static List<UIForm> GetAllPopup(UIFormManager ui, bool ignoreInvisible = true)
    {
        var popups = new List<UIForm>();
        foreach (var form in RestaurantForms(ui))
        {
            if (Equals(form.Root.Tag, StaticTag))
                continue;
            bool visible = form.Logic.Visible;
            Log.Info("[GetAllPopup]ignoreInvisible:{0} name:{1} visible:{2}", ignoreInvisible, form.Root.Name, visible);
            if (ignoreInvisible && !visible)
                continue;
            popups.Add(form);
        }
        return popups;
    }

    public static void CloseAllPopup(UIFormManager ui)
    {
        foreach (var form in GetAllPopup(ui, true))
            ui.CloseUIForm(form);
    }

    /// <summary>Opens a form by its id in the restaurant's form table; null when nothing was opened.</summary>
    public static int? OpenUIForm(UIFormManager ui, DataTableManager tables, UIFormId uiFormId, object? userData = null)
    {
        var row = tables.GetDataTable<DRUIForm>()?.GetDataRow((int)uiFormId);
        if (row == null)
        {
            Log.Warning("Can not load UI form '{0}' from data table.", uiFormId);
            return null;
        }
        string assetName = FormAsset(row.AssetName);
        if (!row.AllowMultiInstance && (ui.IsLoadingUIForm(assetName) || ui.HasUIForm(assetName)))
            return null;
        return ui.OpenUIForm(assetName, row.UIGroupName, 50, row.PauseCoveredUIForm, userData);
    }

    public static bool HasUIForm(UIFormManager ui, DataTableManager tables, UIFormId uiFormId) => GetUIForm(ui, tables, uiFormId) != null;

    public static UIForm? GetUIForm(UIFormManager ui, DataTableManager tables, UIFormId uiFormId)
    {
        var row = tables.GetDataTable<DRUIForm>()?.GetDataRow((int)uiFormId);
        return row == null ? null : ui.GetUIForm(FormAsset(row.AssetName));
    }

    public static readonly string[] RestaurantGroups = ["DefaultGroup", "UIGroup", "GuideGroup"];

    /// <summary>The loaded forms of the restaurant's groups; the cube game's forms share the manager but not these groups.</summary>
    public static UIForm[] RestaurantForms(UIFormManager ui) =>
        Array.FindAll(ui.GetAllLoadedUIForms(), form => Array.IndexOf(RestaurantGroups, form.UIGroup.Name) >= 0);

    /// <summary>The restaurant's form asset path of a form name.</summary>
    public static string FormAsset(string name) => $"Assets/Restaurant/UI/{name}/Resources/{name}";
}
