/*
 * Offers a sum of money and triples it once a rewarded video has been watched. Open hands the data
 * to the UI manager; BuildLayout makes the controls, which OnOpen needs in place when it works out
 * the amount and resets the state. Collect asks for the video, and its callback either lets the
 * player try again or records the result and closes. The outcome is left in collected and
 * RewardMoney.
 */
using System.Numerics;
using com.tavrin;
using Orvanta.Engine;

namespace com.tavrin.Orvanta;

/// <summary>The level's restaurant-money reward; a watched video triples it.</summary>
[AssetPath(AssetPath)]
public sealed class UIMoneyCollectForm : UGuiForm
{
    public const string AssetPath = "Assets/Orvanta/UI/MoneyCollectView";
    public const int VideoMultiple = 3;

    private UILabel txtValue = null!;
    private UIButton btnCollect = null!;
    private UIShining m_Shine = null!;
    private MoneyCollectFormData? m_Data;

    public bool collected { get; private set; }
    /// <summary>
    /// Holds the amount shown until a video succeeds, then three times that: 500 becomes 1500. The
    /// label is not rewritten, so it still shows the first amount.
    /// </summary>
    public Money RewardMoney { get; private set; } = new();
    public string ValueText => txtValue.Text;

    public static int Open(MoneyCollectFormData data) => GameEntry.UI.OpenUIForm(AssetPath, "default", userData: data);

    protected override void BuildLayout()
    {
        UIBuild.Dim(Root);
        var panel = UIBuild.Panel(Root, "Panel", 0.5f, 0.5f, 0, 0, 540, 620);
        var header = panel.Add(new UIImage("Header") { Shape = ImageShape.RoundedRect, CornerRadius = 28, Color = UIStyle.Orange, GradientColor = UIStyle.OrangeDark });
        header.Place(0.5f, 0f, 0, 0, 540, 110);
        header.Pivot = new Vector2(0.5f, 0f);
        UIBuild.Label(header, "Title", "LEVEL BONUS", 40, UIStyle.TextLight, bold: true).OutlineColor = UIStyle.OrangeDark;
        var reward = panel.Add(new UIElement("Reward"));
        reward.Place(0.5f, 0.42f, 0, 0, 300, 300);
        m_Shine = new UIShining(reward);
        m_Shine.Init(reward);
        UIBuild.Icon(reward, "Money", Icons.MoneyBag, 0.5f, 0.5f, 0, 0, 180);
        txtValue = UIBuild.Label(panel, "Value", "+ 0", 60, UIStyle.Orange, 0.5f, 0.7f, 0, 0, 460, 80, bold: true);
        txtValue.OutlineColor = UIStyle.OrangeDark;
        btnCollect = UIBuild.Button(panel, "Collect", "COLLECT x3", UIStyle.Green, 0.5f, 1f, 0, -78, 340, 96, Collect, Icons.Video, 34);
        UIBuild.IconButton(panel, "Close", Icons.Close, UIStyle.Red, 1f, 0f, -6, 6, 64, () => Close());
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_Data = userData as MoneyCollectFormData;
        collected = false;
        // A preset above zero wins; a missing, zero or negative one falls back to the amount for
        // the event type, or for Unknown when no data came.
        double amount = m_Data?.value is { Value: > 0 } preset
            ? preset.Value
            : GameEntry.AppsFlyer.getEventRewardMoney(m_Data?.RewardEventType ?? RewardEventType.Unknown);
        RewardMoney = new Money(amount);
        txtValue.Text = "+ " + RewardMoney.ToFormatString();
        // Collect disables the button and its success path closes without enabling it again, so
        // each opening must do it.
        btnCollect.Interactable = true;
        m_Shine.SetActive();
    }

    /// <summary>The collect button: only a watched video pays, three times the amount shown.</summary>
    public void Collect()
    {
        // Blocks a second tap from asking for another video while this one is unanswered.
        btnCollect.Interactable = false;
        GameEntry.AppsFlyer.ShowRewardedVideoAd((success, message) =>
        {
            if (!success)
            {
                btnCollect.Interactable = true;
                UIToastForm.ShowToast(message, 1.5f);
                return;
            }
            // Both results are set before Close, so code that runs during closing already reads
            // the final values.
            collected = true;
            RewardMoney = RewardMoney * (double)VideoMultiple;
            Close();
            UIItemCollectEffect.instance?.Play(RewardItemType.Money);
        });
    }
}
