using System.Globalization;
using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Engine.Resources;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;

namespace Orvanta.Game.Redeem;

/// <summary>The PayPal store: the balance and one row per order size with the player's orders.</summary>
[AssetPath(AssetPath)]
public sealed class UIPPBalanceRedeemForm : UGuiForm
{
    public const string AssetPath = "Assets/Redeem/UI/UIPPBalanceRedeemForm";

    private UIPPBalanceRedeemList m_List = null!;
    private UILabel m_Balance = null!;
    private bool m_Subscribed;

    public UIPPBalanceRedeemList List => m_List;
    public string BalanceText => m_Balance.Text;

    public static void Open() => GameEntry.UI.OpenUIForm(AssetPath, "default");

    protected override void BuildLayout()
    {
        var panel = RedeemUI.Popup(Root, "PAYPAL CASH", 600, 1040, () => Close());
        m_Balance = RedeemUI.BalancePill(panel, "Balance", Icons.PayPal, Placement.Top.At(0, 100).Sized(300, 60));
        UIBuild.IconButton(panel, "Records", Icons.Clock, UIStyle.Blue, Placement.TopRight.At(-56, 100).Square(64), UIRedeemRecordsForm.Open);
        UIBuild.Label(panel, "Hint", "Cash out your balance straight to PayPal!", new TextStyle(22, UIStyle.TextMuted), Placement.Top.At(0, 152).Sized(520, 34));
        m_List = panel.Add(new UIPPBalanceRedeemList() { Placement = Placement.Top.At(0, 600).Sized(560, 860) });
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_List.Reload();
        RefreshBalance(RedeemWallet.Balance);
        // Without the flag a second OnOpen before a close would add the handler twice. With no
        // account nothing is subscribed, and OnClose then has nothing to undo.
        if (GameEntry.account != null && !m_Subscribed)
        {
            GameEntry.account.ppBalanceChanged += RefreshBalance;
            m_Subscribed = true;
        }
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        if (m_Subscribed)
        {
            GameEntry.account!.ppBalanceChanged -= RefreshBalance;
            m_Subscribed = false;
        }
        base.OnClose(isShutdown, userData);
    }

    /// <summary>
    /// Serves both the first fill and the change event. The invariant culture fixes the decimal
    /// point, so 12.5 reads "$12.50" on every device.
    /// </summary>
    private void RefreshBalance(float value) => m_Balance.Text = string.Format(CultureInfo.InvariantCulture, "${0:f2}", value);
}
