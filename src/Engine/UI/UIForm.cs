/*
 * Ties a screen's logic to a root element named after the last part of its asset path. The
 * constructor sets the logic's back reference, which UIFormLogic.Root reads; UIFormManager then
 * fills in the id, group, depth and pause state at each open.
 */
namespace Orvanta.Engine.UI;

/// <summary>One opened screen: its logic, its layout root and its place in a form group.</summary>
public sealed class UIForm
{
    internal UIForm(string assetName, UIFormLogic logic)
    {
        UIFormAssetName = assetName;
        Logic = logic;
        Root = new UIElement(FormName(assetName));
        Root.Stretch();
        Root.OverrideSorting = true;
        logic.UIForm = this;
    }

    public int SerialId { get; internal set; }
    public string UIFormAssetName { get; }
    public UIElement Root { get; }
    public UIFormLogic Logic { get; }
    public UIGroup UIGroup { get; internal set; } = null!;
    public int DepthInUIGroup { get; internal set; }
    public bool PauseCoveredUIForm { get; internal set; }
    internal bool Paused { get; set; }
    internal bool Covered { get; set; }

    /// <summary>
    /// "UI/Shop" gives "Shop"; a name without a slash is kept whole.
    /// </summary>
    private static string FormName(string assetName)
    {
        int slash = assetName.LastIndexOf('/');
        return slash < 0 ? assetName : assetName[(slash + 1)..];
    }
}
