/*
 * Opens the forms behind the main screen's buttons, handing the shop the game and the gift forms
 * the income at the moment of the call.
 */
using com.tavrin.Orvanta;
using Orvanta.Game.Economy;

namespace Orvanta.Game.Screens;

public sealed partial class UI_Main
{
    /// <summary>
    /// Zero without a game, so the gift forms can still open.
    /// </summary>
    private Money Income => Game?.profitSpeed ?? Money.Zero;

    public void OpenStore() => UIExtension.OpenShop(GameEntry.UI, Game);

    /// <summary>The current gift of the chain; nothing once every gift was claimed.</summary>
    public void OpenGift()
    {
        var type = GiftManager.Current.GetGiftType();
        switch (type)
        {
            case GiftType.Rookie:
                UI_RookieGift.Open(Income);
                break;
            // The timed gifts share one form, which is given the type to tell them apart.
            case GiftType.Time1:
            case GiftType.Time2:
            case GiftType.Time3:
                UI_TimeGift.Open(Income, type);
                break;
        }
    }

    public void OpenTask() => UI_Task.Open();

    public void OpenMap() => UI_Map.Open();

    public void OpenSetting() => UI_Setting.Open();

    public void OpenCard() => UI_Card.Open();
}
