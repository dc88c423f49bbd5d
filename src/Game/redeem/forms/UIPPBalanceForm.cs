using System.Globalization;
using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.Resources;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;

namespace Orvanta.Game.Redeem;

/// <summary>The balance against the cash-out quota; the redemption opens only once the quota is reached.</summary>
[AssetPath(AssetPath)]
public sealed class UIPPBalanceForm : UGuiForm
{
    public const string AssetPath = "Assets/Redeem/UI/UIPPBalanceForm";
    public const float RedeemLine = 200f;

    private UILabel m_Balance = null!;
    private UILabel m_Progress = null!;
    private UISlider m_Slider = null!;

    /// <summary>
    /// These three read the controls themselves, so they work only after BuildLayout has run.
    /// </summary>
    public string BalanceText => m_Balance.Text;
    public string ProgressText => m_Progress.Text;
    public float SliderValue => m_Slider.Value;

    public static void Open() => GameEntry.UI.OpenUIForm(AssetPath, "default");

    protected override void BuildLayout()
    {
        var panel = RedeemUI.Popup(Root, "MY BALANCE", 580, 700, () => Close());
        var glow = panel.Add(new UIImage("Glow") { Shape = ImageShape.Circle, PreserveAspect = true, Color = UIStyle.Gold.WithAlpha(0.35f), Placement = Placement.Top.At(0, 210).Square(230) });
        UIBuild.Icon(panel, "PayPalIcon", Icons.PayPal, Placement.Top.At(0, 210).Square(150));
        m_Balance = UIBuild.Label(panel, "Balance", string.Empty, new TextStyle(72, RedeemUI.Cash, Bold: true), Placement.Top.At(0, 360).Sized(460, 90));
        m_Balance.OutlineColor = Color.White;
        m_Balance.OutlineWidth = 5;
        UIBuild.Label(panel, "Quota", string.Format(CultureInfo.InvariantCulture, "Reach ${0} to cash out to PayPal", RedeemLine), new TextStyle(24, UIStyle.TextMuted), Placement.Top.At(0, 422).Sized(480, 36));
        m_Slider = RedeemUI.ProgressBar(panel, "Slider", Placement.Top.At(0, 480).Sized(460, 40), UIStyle.Gold);
        m_Progress = UIBuild.Label(m_Slider, "Progress", string.Empty, new TextStyle(24, UIStyle.TextLight, Bold: true));
        m_Progress.OutlineColor = UIStyle.Text;
        UIBuild.Button(panel, "RedeemButton", "CASH OUT", new ButtonStyle(UIStyle.Green, Icons.Cash, FontSize: 38), Placement.Bottom.At(0, -90).Sized(380, 100), OpenRedeemForm);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        float balance = RedeemWallet.Balance;
        // Capped at 1, so the bar and the percentage stop at full while the balance label goes on.
        // A balance of 50 gives 0.25, shown as "$50.00" and "25.00%"; 260 gives "$260.00" and
        // "100.00%".
        float progress = Math.Min(balance / RedeemLine, 1f);
        m_Balance.Text = string.Format(CultureInfo.InvariantCulture, "${0:f2}", balance);
        // "{0:P}" as the phone shows it: two decimals and the sign right after them.
        m_Progress.Text = string.Format(CultureInfo.InvariantCulture, "{0:0.00}%", progress * 100f);
        m_Slider.Value = progress;
    }

    public void OpenRedeemForm()
    {
        // Compares the unrounded balance, not the displayed text; exactly 200 passes.
        if (RedeemWallet.Balance < RedeemLine)
        {
            UIToastForm.ShowToast("YOU CAN ONLY ENTER THE REDEMPTION STORE AFTER REACHING THE QUOTA.");
            return;
        }
        Close();
        // The cost and the quota are the same constant, so whoever passes the check above can also
        // cover the cost.
        UIRedeemForm.Open(new RedeemFormData
        {
            type = RedeemKinds.PayPal,
            Currency = RewardItemType.PayPal,
            CurrencyCost = RedeemLine,
            // Names the $200 order row, so the order this makes can advance and shows in the store.
            value = RedeemLine,
        });
    }
}
