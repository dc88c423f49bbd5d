using Orvanta.Engine.Core;
using Orvanta.Engine.Settings;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Platform;

/// <summary>
/// The desktop's store: a sheet over the game shows the pack and its price and answers "Confirm" or "Cancel".
/// With purchases switched off by the setting, every request fails at the next frame.
/// </summary>
public sealed class SimulatedPurchaseStore(SettingStore settings, MainThreadQueue mainThread, UIFormManager ui) : IPurchaseStore
{
    public const string UnavailableMessage = "purchases are unavailable";

    public void Purchase(PurchaserRequest request, PurchaserComponent purchaser)
    {
        if (settings.GetBool(SimulatedStoreSettings.PurchasesUnavailable))
        {
            mainThread.Post(() =>
            {
                if (purchaser.Pending == request)
                    purchaser.DoCallback(new PurchaserResult(request.productId, false, UnavailableMessage));
            });
            return;
        }
        UI_PurchaseSheet.Open(ui, new UI_PurchaseSheet.Data(request, purchaser));
    }

    public void Withdraw(PurchaserRequest request)
    {
        if (ui.GetUIFormLogic<UI_PurchaseSheet>() is { } sheet && sheet.Request == request)
            sheet.Withdraw();
    }
}
