using Orvanta.Engine.UI;
using Orvanta.Game.Economy;

namespace Orvanta.Game.Widgets;

/// <summary>
/// A price button that is interactable exactly while the running island game has the money to pay its price.
/// It looks again only after the money or the price changed.
/// </summary>
public sealed class UIButtonCurrencyEnoughState : UIBehaviour
{
    private readonly UIButton m_Button;
    private Money? m_Price;
    private double m_SeenMoney = double.NaN;
    private bool m_Dirty = true;

    public UIButtonCurrencyEnoughState(UIButton button, Money? price = null) : base(button, nameof(UIButtonCurrencyEnoughState))
    {
        m_Button = button;
        m_Price = price;
    }

    public UIButton button => m_Button;

    public Money? Money
    {
        get => m_Price;
        set
        {
            m_Price = value;
            m_Dirty = true;
        }
    }

    protected override void Start() => Refresh(IslandMoney());

    protected override void OnUpdate(float deltaTime)
    {
        double money = IslandMoney();
        if (!money.Equals(m_SeenMoney))
            m_Dirty = true;
        if (m_Dirty)
            Refresh(money);
    }

    private void Refresh(double money)
    {
        m_SeenMoney = money;
        m_Dirty = false;
        m_Button.Interactable = m_Price != null && money >= m_Price.Value;
    }

    private static double IslandMoney() => (RestaurantGameEntry.RunningGame as IIslandEconomy)?.Money.Value ?? 0d;
}
