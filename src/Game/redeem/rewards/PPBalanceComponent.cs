/*
 * Keeps a label in step with the account's cash-out balance: once at construction, then on each
 * ppBalanceChanged event until OnDestroy. The remote switch only shows or hides the host, so the
 * label keeps following the balance while hidden.
 */
using System.Globalization;
using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Engine.UI;
using Orvanta.Game.Widgets;

namespace Orvanta.Game.Redeem;

/// <summary>The cash-out balance label ("$12.34"); its host is shown while the remote switch is on.</summary>
public sealed class PPBalanceComponent : UIBehaviour, IAppsFlyOnStuffTurn
{
    private readonly UILabel m_Text;
    private readonly Action<float> m_OnBalanceChanged;
    /// <summary>
    /// Taken once, so OnDestroy unsubscribes from the very object subscribed to; when null, the
    /// label stays at "$0.00".
    /// </summary>
    private readonly AccountData? m_Account;

    public PPBalanceComponent(UIElement host, UILabel text) : base(host, nameof(PPBalanceComponent))
    {
        m_Text = text;
        m_OnBalanceChanged = Show;
        m_Account = GameEntry.account;
        Show(m_Account?.ppBalance ?? 0f);
        if (m_Account != null)
            m_Account.ppBalanceChanged += m_OnBalanceChanged;
    }

    public void OnStuffTurn(bool isOpen) => Host.Visible = isOpen;

    protected override void OnDestroy()
    {
        if (m_Account != null)
            m_Account.ppBalanceChanged -= m_OnBalanceChanged;
    }

    /// <summary>Two decimals; a balance just below zero shows "$0.00", not "$-0.00".</summary>
    public static string Format(float balance)
    {
        string text = balance.ToString("f2", CultureInfo.InvariantCulture);
        // -0.004 formats as "-0.00" and loses its sign; -1.5 stays "$-1.50".
        return "$" + (text == "-0.00" ? "0.00" : text);
    }

    private void Show(float balance) => m_Text.Text = Format(balance);
}
