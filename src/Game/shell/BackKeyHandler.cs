using Orvanta.Engine.Input;
using Orvanta.Game.Platform;
using Orvanta.Game.Redeem;
using Orvanta.Game.Screens;

namespace com.tavrin.Orvanta;

/// <summary>
/// The back action (Escape): closes the newest popup of the cube and cash-out screens the player can see (one still
/// in its show delay is left alone, and so is the screen under it); in the restaurant it closes the top form by the restaurant's own rule and
/// leaves when only its main screen is open; from the in-game screen it returns to the start screen.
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
        bool pending = false;
        foreach (var form in popups?.UIForms ?? [])
        {
            // A toast is a passing message, not a popup: the back key goes past it to the screen it lies over.
            if (form.Logic is not UGuiForm popup || popup is UIMain or UIToastForm || !popup.Visible)
                continue;
            if (popup.Seen)
            {
                popup.Close();
                return;
            }
            pending = true;
        }
        // A popup about to show keeps the screen under it: nothing the player sees is left behind it.
        if (pending)
            return;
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
