using System.Globalization;
using System.Numerics;
using com.tavrin;
using Orvanta.Engine;

namespace com.tavrin.Orvanta;

/// <summary>
/// The cash-out collect form: it offers an amount that is taken by watching a rewarded video. The form never
/// changes the balance; its opener reads <see cref="collected"/> and <see cref="rewardValue"/> when it closes.
/// </summary>
[AssetPath(AssetPath)]
public sealed class UIPPCollectForm : UGuiForm
{
    public const string AssetPath = "Assets/Redeem/UI/PPCollectView";
    public const string FormGroup = "default";

    private PPCollectFormData? m_Data;
    private UILabel m_Value = null!;
    private UIShining m_Shine = null!;

    public static void Open(PPCollectFormData data) => GameEntry.UI.OpenUIForm(AssetPath, FormGroup, userData: data);

    public bool collected { get; private set; }

    public float rewardValue { get; private set; }

    public string ValueText => m_Value.Text;

    protected override void BuildLayout()
    {
        UIBuild.Dim(Root);
        var panel = UIBuild.Panel(Root, "Panel", 0.5f, 0.5f, 0, 0, 540, 620);
        var header = panel.Add(new UIImage("Header") { Shape = ImageShape.RoundedRect, CornerRadius = 28, Color = UIStyle.Header, GradientColor = UIStyle.HeaderDark });
        header.Place(0.5f, 0f, 0, 0, 540, 110);
        header.Pivot = new Vector2(0.5f, 0f);
        UIBuild.Label(header, "Title", "CONGRATULATIONS!", 38, UIStyle.TextLight, bold: true).OutlineColor = UIStyle.HeaderDark;

        var reward = panel.Add(new UIElement("Reward"));
        reward.Place(0.5f, 0.42f, 0, 0, 300, 300);
        m_Shine = new UIShining(reward);
        m_Shine.Init(reward);
        UIBuild.Icon(reward, "PayPal", Icons.PayPal, 0.5f, 0.5f, 0, 0, 170);

        m_Value = UIBuild.Label(panel, "Value", "+ $0.00", 64, UIStyle.Green, 0.5f, 0.7f, 0, 0, 460, 80, bold: true);
        m_Value.OutlineColor = UIStyle.GreenDark;

        UIBuild.Button(panel, "Collect", "COLLECT", UIStyle.Orange, 0.5f, 1f, 0, -78, 340, 96, Collect, Icons.Video, 34);
        UIBuild.IconButton(panel, "Close", Icons.Close, UIStyle.Red, 1f, 0f, -6, 6, 64, () => Close());
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_Data = userData as PPCollectFormData;
        collected = false;
        float value = m_Data is { ppValue: > 0f } fixedValue
            ? fixedValue.ppValue
            : GameEntry.AppsFlyer.getPPRewardValue(m_Data?.RewardEventType ?? RewardEventType.Unknown);
        m_Value.Text = string.Format(CultureInfo.InvariantCulture, "+ ${0:f2}", value);
        rewardValue = value;
        m_Shine.SetActive();
    }

    /// <summary>The collect button: the reward is taken only for a watched video.</summary>
    public void Collect() => GameEntry.AppsFlyer.ShowRewardedVideoAd(OnVideoFinished, AppsFlyerComponent.Placement);

    private void OnVideoFinished(bool success, string message)
    {
        if (!success)
        {
            UIToastForm.ShowToast(AppsFlyerComponent.NoVideoMessage, 1.5f);
            return;
        }
        collected = true;
        Close();
        UIItemCollectEffect.instance?.Play(RewardItemType.PayPal);
    }
}
