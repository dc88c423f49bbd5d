using System.Globalization;
using com.tavrin;
using Orvanta.Engine;

namespace com.tavrin.Orvanta;

/// <summary>The cash-out balance label ("$12.34"); its host is shown while the remote switch is on.</summary>
public sealed class PPBalanceComponent : UIBehaviour, IAppsFlyOnStuffTurn
{
    private readonly UILabel m_Text;
    private readonly Action<float> m_OnBalanceChanged;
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

    private void Show(float balance) => m_Text.Text = string.Format(CultureInfo.InvariantCulture, "${0:f2}", balance);
}
