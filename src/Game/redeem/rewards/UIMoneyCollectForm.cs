/*
 * Shows one money reward and lets the player take it by watching a rewarded video. OnOpen settles
 * the amount and resets the state, then Collect starts the video, and its callback either re-arms
 * the button or marks the reward as taken and closes the form. No purse is credited here: the
 * result is left in collected and RewardMoney. RewardMoney holds the base amount until a video
 * succeeds and the tripled one afterwards, so it has to be read together with collected.
 */
using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Engine.Resources;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Pictures;
using Orvanta.Game.Platform;
using Orvanta.Game.Widgets;

namespace Orvanta.Game.Redeem;

/// <summary>The level's restaurant-money reward; a watched video triples it.</summary>
[AssetPath(AssetPath)]
public sealed class UIMoneyCollectForm : UGuiForm
{
    public const string AssetPath = "Assets/Orvanta/UI/MoneyCollectView";
    public const int VideoMultiple = 3;

    private UILabel txtTitle = null!;
    private UILabel txtValue = null!;
    private UIButton btnCollect = null!;
    private UIShining m_Shine = null!;
    private MoneyCollectFormData? m_Data;

    public bool collected { get; private set; }
    public Money RewardMoney { get; private set; } = new();
    public string TitleText => txtTitle.Text;
    public string ValueText => txtValue.Text;

    public static int Open(MoneyCollectFormData data) => GameEntry.UI.OpenUIForm(AssetPath, "default", userData: data);

    protected override void BuildLayout()
    {
        var popup = RewardPopup.Build(Root, "LEVEL BONUS", UIStyle.Orange, Icons.MoneyBag, UIStyle.Orange, "COLLECT x3", UIStyle.Green, Collect, () => Close());
        txtTitle = popup.Title;
        m_Shine = popup.Shine;
        txtValue = popup.Value;
        btnCollect = popup.Collect;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_Data = userData as MoneyCollectFormData;
        collected = false;
        // A preset above zero wins. A zero or negative preset, or user data of another type, falls
        // through to the amount looked up for the event type, with Unknown when there is no data.
        double amount = m_Data?.value is { Value: > 0 } preset
            ? preset.Value
            : GameEntry.AppsFlyer.getEventRewardMoney(m_Data?.RewardEventType ?? RewardEventType.Unknown);
        RewardMoney = new Money(amount);
        txtTitle.Text = TitleFor(m_Data?.RewardEventType ?? RewardEventType.Unknown);
        txtValue.Text = "+ " + RewardMoney.ToFormatString();
        btnCollect.Interactable = true;
        m_Shine.SetActive();
    }

    // The wheel and the count-down gift open this form too; their money is no level's bonus.
    private static string TitleFor(RewardEventType source) => source switch
    {
        RewardEventType.PassLevel => "LEVEL BONUS",
        RewardEventType.WheelDraw => "YOU WON!",
        RewardEventType.CountDownGift => "SURPRISE GIFT",
        _ => "BONUS",
    };

    /// <summary>The collect button: only a watched video pays, three times the amount shown.</summary>
    public void Collect()
    {
        // Disabled before the video is requested, so a second tap cannot start another one and
        // triple the amount twice. Only the failure branch enables it again.
        btnCollect.Interactable = false;
        GameEntry.AppsFlyer.ShowRewardedVideoAd((success, message) =>
        {
            if (!success)
            {
                btnCollect.Interactable = true;
                UIToastForm.ShowToast(message, 1.5f);
                return;
            }
            // Both results are set before Close, so code that runs on closing already sees them.
            // An amount of 500 leaves RewardMoney at 1500, while the label still reads the 500 set
            // in OnOpen.
            collected = true;
            RewardMoney = RewardMoney * (double)VideoMultiple;
            Close();
            UIItemCollectEffect.instance?.Play(RewardItemType.Money);
        });
    }
}
