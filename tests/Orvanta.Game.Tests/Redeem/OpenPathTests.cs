/*
 * Checks that each redeem screen's own Open method loads the expected asset into the "default" UI
 * group. The theory passes a class name and a path: the name picks the Open call, and the path
 * then finds the opened form in the UI host.
 */
using Orvanta.Game.Redeem;

namespace Orvanta.Game.Tests.Redeem;

[Collection(SerialCollection.Name)]
public sealed class OpenPathTests
{
    /// <summary>
    /// Class and asset names usually match, but UIWheelDrawForm lives at "UIWheelForm", so a path
    /// can't be built from the class name.
    /// </summary>
    public static TheoryData<string, string> Forms => new()
    {
        { nameof(UIPPBalanceRedeemForm), "Assets/Redeem/UI/UIPPBalanceRedeemForm" },
        { nameof(UIExchangeForm), "Assets/Redeem/UI/UIExchangeForm" },
        { nameof(UIRedeemForm), "Assets/Redeem/UI/UIRedeemForm" },
        { nameof(UIRedeemRecordsForm), "Assets/Redeem/UI/UIRedeemRecordsForm" },
        { nameof(UIPPBalanceForm), "Assets/Redeem/UI/UIPPBalanceForm" },
        { nameof(UIDailyRewardForm), "Assets/Redeem/UI/UIDailyRewardForm" },
        { nameof(UIWheelDrawForm), "Assets/Redeem/UI/UIWheelForm" },
    };

    private static void Open(string form)
    {
        // There is no default case: a name added to Forms but not here opens nothing, and the
        // NotNull check then fails.
        switch (form)
        {
            case nameof(UIPPBalanceRedeemForm): UIPPBalanceRedeemForm.Open(); break;
            case nameof(UIExchangeForm): UIExchangeForm.Open(); break;
            case nameof(UIRedeemForm): UIRedeemForm.Open(new RedeemFormData { type = "pp", Currency = RewardItemType.PayPal }); break;
            case nameof(UIRedeemRecordsForm): UIRedeemRecordsForm.Open(); break;
            case nameof(UIPPBalanceForm): UIPPBalanceForm.Open(); break;
            case nameof(UIDailyRewardForm): UIDailyRewardForm.Open(); break;
            case nameof(UIWheelDrawForm): UIWheelDrawForm.Open(); break;
        }
    }

    [Theory]
    [MemberData(nameof(Forms))]
    public void Each_screen_opens_from_its_asset_path_in_the_default_group(string form, string assetPath)
    {
        using var game = RedeemSteps.NewGame();
        game.StartToMain();

        Open(form);
        // Gives the opening time to finish before the lookup by path.
        game.Driver.StepFrames(2);

        var opened = game.Host.UI.GetUIForm(assetPath);
        Assert.NotNull(opened);
        Assert.Equal((form, "default"), (opened.Logic.GetType().Name, opened.UIGroup.Name));
    }
}
