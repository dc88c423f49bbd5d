using Orvanta.Engine.Core;
using Orvanta.Game.Economy;
using Orvanta.Game.Platform;
using Orvanta.Game.Redeem;

namespace com.tavrin.Orvanta;

/// <summary>
/// The reward chain of a passed level: each form's close callback opens the next. While the switch is on, the
/// cash-out reward and the money reward come first; the shop unlock always; then the next level slides in.
/// </summary>
public sealed partial class ProcedureMain
{
    public const float CollectedShowDelay = 1.2f;
    public const float SkippedShowDelay = 0.1f;

    private int m_PassedLevel;

    public void OnLevelPassed()
    {
        m_PassedLevel = m_Game?.currentLevel ?? 0;
        if (isPPOpened)
            UIPPCollectForm.Open(new PPCollectFormData { RewardEventType = RewardEventType.PassLevel, ShowDelay = 0f, closeCallback = OnUGuiFormClosed });
        else
            OpenUnlockShop(0f);
    }

    /// <summary>The close callback of every reward form of the chain.</summary>
    public void OnUGuiFormClosed(UGuiForm form)
    {
        switch (form)
        {
            case UIPPCollectForm collect:
                Log.Info("OnPPCollectFormClose, collected:{0}", collect.collected);
                if (collect.collected && GameEntry.account != null)
                    GameEntry.account.ppBalance += collect.rewardValue;
                UIMoneyCollectForm.Open(new MoneyCollectFormData
                {
                    RewardEventType = RewardEventType.PassLevel,
                    ShowDelay = collect.collected ? CollectedShowDelay : SkippedShowDelay,
                    closeCallback = OnUGuiFormClosed,
                });
                break;
            case UIMoneyCollectForm money:
                if (money.collected)
                    RestaurantGameEntry.playerData?.Money.Add(money.RewardMoney.Value);
                OpenUnlockShop(money.collected ? CollectedShowDelay : SkippedShowDelay);
                break;
            case UIUnlockShop unlock:
                var shop = unlock.Data?.UnlockShopData;
                if (unlock.Unlocked && shop != null && GameEntry.account != null)
                {
                    GameEntry.account.AddUnlockShop(shop.drShop.Id, shop.shopLevel);
                    // The unlock raises no change of its own; save it now rather than at the next change.
                    GameEntry.AccountOnChanged("UnlockShops");
                }
                StartNextGame();
                break;
        }
    }

    private void OpenUnlockShop(float showDelay)
    {
        var shop = CubeGameUtils.genLevelPassRewardShop(m_PassedLevel);
        if (shop == null)
        {
            // Without a shop table there is nothing to unlock; the next level still comes.
            StartNextGame();
            return;
        }
        UIUnlockShop.Open(new UIUnlockShopData { UnlockShopData = shop, ShowDelay = showDelay, closeCallback = OnUGuiFormClosed });
    }
}
