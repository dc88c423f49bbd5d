using com.tavrin;
using Orvanta.Engine;

namespace com.tavrin.Orvanta;

/// <summary>
/// The back action (Escape): closes the newest popup of the cube and cash-out screens; without one it leaves the
/// restaurant, or from the in-game screen returns to the start screen.
/// </summary>
public static class BackKeyHandler
{
    private const string PopupGroup = "default";

    public static void Attach(InputRouter input) => input.BackPressed += OnBack;

    private static void OnBack()
    {
        // A video or an ad on screen owns the back action: it closes by its own button.
        if (GameEntry.UI.GetUIFormLogic<UISimulatedVideoForm>() is { Visible: true }
            || GameEntry.UI.GetUIFormLogic<UISimulatedInterstitialForm>() is { Visible: true }
            || GameEntry.UI.GetUIFormLogic<UI_AdRewardVideo>() is { Visible: true })
            return;
        // The store's sheet takes the back key as its "Cancel".
        if (GameEntry.UI.GetUIFormLogic<UI_PurchaseSheet>() is { Visible: true } sheet)
        {
            sheet.Cancel();
            return;
        }
        var popups = GameEntry.UI.GetUIGroup(PopupGroup);
        foreach (var form in popups?.UIForms ?? [])
        {
            if (form.Logic is UGuiForm popup and not UIMain && popup.Visible)
            {
                popup.Close();
                return;
            }
        }
        switch (GameEntry.Procedure.CurrentProcedure)
        {
            case Restaurant.ProcedurePlay play:
                if (!RestaurantBackKey.Handle())
                    play.finished = true;
                break;
            case ProcedureMain main when GameEntry.UI.GetUIFormLogic<UIGameMain>() is { Visible: true }:
                main.PauseGame();
                break;
        }
    }
}
