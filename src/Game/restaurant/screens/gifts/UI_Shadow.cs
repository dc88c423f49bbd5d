using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.Resources;
using Orvanta.Game.Economy;
using Orvanta.Game.Platform;

namespace Orvanta.Game.Screens;

/// <summary>The waiting overlay of a gift's purchase: it asks for the pack as soon as it opens and closes on the answer.</summary>
[AssetPath(AssetPath)]
public sealed class UI_Shadow : UGui
{
    public const string AssetPath = UIManager.ShadowAsset;
    public const string FormGroup = "DefaultGroup";

    public sealed record Request(int type, Action<PurchaserResult> answered);

    private PurchaseWaitSpinner m_Spinner = null!;

    /// <summary>Closes an overlay still open, then opens a new one for the pack type.</summary>
    public static void Open(int type, Action<PurchaserResult> answered)
    {
        // The form is found by its asset path, so at most one overlay is kept open by this method.
        if (GameEntry.UI.GetUIForm(AssetPath) is { } open)
            GameEntry.UI.CloseUIForm(open);
        GameEntry.UI.OpenUIForm(AssetPath, FormGroup, userData: new Request(type, answered));
    }

    protected override void BuildLayout()
    {
        var dim = UIBuild.Dim(Root);
        dim.Color = UIStyle.Dim.WithAlpha(0.45f);
        m_Spinner = new PurchaseWaitSpinner(Root);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (userData is not Request request)
            return;
        var purchaser = RestaurantGameEntry.Purchaser;
        var row = purchaser?.GetPurchaserByType(request.type);
        // With no purchaser or no row for the type nothing can be bought; the caller still gets an
        // answer, a failed result with product id 0, and does not wait forever.
        if (purchaser == null || row == null)
        {
            CloseUI();
            request.answered(new PurchaserResult(0, false, PurchaserComponent.UnknownProductMessage));
            return;
        }
        purchaser.BuyProduct(row.id, result =>
        {
            // The overlay may already have been closed, for instance by a newer Open; the answer
            // is passed on all the same.
            if (Available)
                CloseUI();
            Log.Info("[PurchaserCallback] productId:{0} result:{1}", result.productId, result.success);
            request.answered(result);
        });
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        m_Spinner.Spin(realElapseSeconds);
    }
}
