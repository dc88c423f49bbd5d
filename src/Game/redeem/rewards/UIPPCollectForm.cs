using System.Globalization;
using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Engine.Resources;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;
using Orvanta.Game.Platform;
using Orvanta.Game.Widgets;

namespace Orvanta.Game.Redeem;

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
        var popup = RewardPopup.Build(Root, "CONGRATULATIONS!", UIStyle.Header, Icons.PayPal, UIStyle.Green, "COLLECT", UIStyle.Orange, Collect, () => Close());
        m_Shine = popup.Shine;
        m_Value = popup.Value;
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
