using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Redeem;
using Orvanta.Game.Widgets;

namespace com.tavrin.Orvanta;

/// <summary>
/// The restaurant-money label of the cube screens: shows the money at once when it starts, rolls to each change while
/// shown and to the current amount whenever it is shown again; a tap opens the gift-card exchange while the switch is on.
/// </summary>
public sealed class UIMoneyBalanceComponent : UIBehaviour, IAppsFlyOnStuffTurn
{
    private readonly RollingMoney m_RollingMoney;
    private readonly EventHandler<CurrencyEventArgs<double>> m_OnMoneyChanged;
    private Money? m_Money;
    private bool m_Started;
    private bool m_MissedChange;

    public UIMoneyBalanceComponent(UIElement host, UILabel text) : base(host, nameof(UIMoneyBalanceComponent))
    {
        m_RollingMoney = new RollingMoney(host, text);
        m_OnMoneyChanged = (_, _) => Refresh();
    }

    public bool isPPOpened { get; private set; }

    public double Shown => m_RollingMoney.Value;

    public void OnStuffTurn(bool isOpen) => isPPOpened = isOpen;

    /// <summary>Opens the exchange only while the cash-out feature is on.</summary>
    public void ShowExchangeForm()
    {
        if (isPPOpened)
            UIExchangeForm.Open();
    }

    protected override void Start()
    {
        m_Money = RestaurantGameEntry.playerData?.Money;
        if (m_Money == null)
            return;
        Log.Info("init money balance {0}", m_Money.Value);
        m_RollingMoney.SetValue(m_Money);
        m_Money.onValueChanged += m_OnMoneyChanged;
        m_Started = true;
    }

    protected override void OnEnable()
    {
        if (m_Started)
            Refresh();
    }

    // A screen shown again through its form gets no enable call; its first drawn frame catches up with what it missed.
    protected override void OnUpdate(float deltaTime)
    {
        if (m_MissedChange)
            Refresh();
    }

    protected override void OnDestroy()
    {
        if (m_Money != null)
            m_Money.onValueChanged -= m_OnMoneyChanged;
    }

    private void Refresh()
    {
        if (m_Money == null)
            return;
        m_MissedChange = !Host.VisibleInHierarchy;
        if (m_MissedChange)
            return;
        Log.Info("moneyBalance:{0}", m_Money.Value);
        m_RollingMoney.ToValue(m_Money);
    }
}
