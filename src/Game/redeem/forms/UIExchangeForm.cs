using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.Resources;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;

namespace Orvanta.Game.Redeem;

/// <summary>Gift cards for restaurant money: every card costs the same and leads to the redeem form.</summary>
[AssetPath(AssetPath)]
public sealed class UIExchangeForm : UGuiForm
{
    public const string AssetPath = "Assets/Redeem/UI/UIExchangeForm";
    public const double CardExchangeMoneyValue = 39_900_000d;

    private readonly List<UILabel> m_PriceLabels = new();
    private UILabel m_Money = null!;


    public static void Open() => GameEntry.UI.OpenUIForm(AssetPath, "default");

    protected override void BuildLayout()
    {
        var panel = RedeemUI.Popup(Root, "GIFT CARDS", 600, 1000, () => Close());
        m_Money = RedeemUI.BalancePill(panel, "Money", Icons.Coin, Placement.Top.At(0, 100).Sized(280, 60));
        UIBuild.Label(panel, "Hint", "Trade your restaurant money for a real gift card!", new TextStyle(22, UIStyle.TextMuted), Placement.Top.At(0, 152).Sized(520, 34));

        var cards = panel.Add(new UIElement("Cards") { Placement = Placement.Top.At(0, 580).Sized(560, 820) });
        for (int i = 0; i < RedeemKinds.GiftCards.Length; i++)
        {
            string type = RedeemKinds.GiftCards[i];
            float x = i % 2 == 0 ? -140 : 140;
            float y = -306 + (i / 2) * 204;
            m_PriceLabels.Add(AddCard(cards, type, x, y));
        }
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        string price = Economy.Money.FormatString(CardExchangeMoneyValue);
        foreach (var label in m_PriceLabels)
            label.Text = price;
        m_Money.Text = Economy.Money.FormatString(RedeemWallet.Money);
    }

    public void ExchangeHandler(string type)
    {
        // Read again at the click, so the check does not depend on the amount displayed at
        // opening. A balance equal to the price is enough.
        double money = RedeemWallet.Money;
        Log.Info("ExchangeHandler {0} {1}", type, money);
        if (money < CardExchangeMoneyValue)
        {
            UIToastForm.ShowToast("No money enough.");
            return;
        }
        Close();
        // The value of 0 keeps the redeem form from showing an amount.
        UIRedeemForm.Open(new RedeemFormData
        {
            type = type,
            Currency = RewardItemType.Money,
            CurrencyCost = CardExchangeMoneyValue,
            value = 0,
        });
    }

    private UILabel AddCard(UIElement cards, string type, float x, float y)
    {
        var item = RedeemUI.Inset(cards, type, Placement.Center.At(x, y).Sized(264, 190), radius: 26);
        var picture = item.Add(new RedeemCardPicture("Picture") { Placement = Placement.Top.At(0, 70).Sized(220, 118) });
        picture.SetPicture(UIRedeemForm.cardAssetNames[type]);
        var button = UIBuild.Button(item, "CollectButton", string.Empty, new ButtonStyle(UIStyle.Orange, Icons.Coin, FontSize: 26), Placement.Bottom.At(0, -34).Sized(216, 54), () => ExchangeHandler(type));
        var label = (UILabel)button.Find("CollectButtonText")!;
        label.Name = "Text";
        return label;
    }
}
