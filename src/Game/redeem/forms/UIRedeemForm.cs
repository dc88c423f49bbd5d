using System.Globalization;
using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.Resources;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;

namespace Orvanta.Game.Redeem;

/// <summary>Asks for the payout address, checks the price and the two typed boxes, and sends the redemption.</summary>
[AssetPath(AssetPath)]
public sealed class UIRedeemForm : UGuiForm
{
    public const string AssetPath = "Assets/Redeem/UI/UIRedeemForm";
    public const string FailedMessage = "Redeem failed, please try again later.";
    public const string EmptyCardMessage = "Card No. cannot be empty.";

    /// <summary>
    /// Keyed by redemption type. OnOpen looks it up with TryGetValue, so a type with no entry
    /// leaves the current picture in place.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> cardAssetNames = new Dictionary<string, string>
    {
        ["pp"] = "pp_card",
        ["amazon"] = "amazoncard",
        ["itunes"] = "applecard",
        ["google"] = "Googlecard",
        ["master"] = "master",
        ["ps"] = "pscard",
        ["steam"] = "steamcard",
        ["visa"] = "visa",
        ["xbox"] = "xboxcard",
    };

    private RedeemCardPicture m_Card = null!;
    private UILabel m_Value = null!;
    private UILabel m_Price = null!;
    private UIImage m_PriceIcon = null!;
    private UIRichText m_Tip = null!;
    private UIInputField m_Email = null!;
    private UIInputField m_Confirm = null!;
    private UIButton m_RedeemButton = null!;
    private RedeemFormData? m_Data;
    // The form is reused, so a request sent before it was closed can still be in flight when it opens again.
    private bool m_InFlight;

    /// <summary>
    /// Reset by each OnOpen and set by OnRedeemed before it calls Close, so the result is already
    /// there while the form is closing.
    /// </summary>
    public bool success { get; private set; }

    public RedeemCardPicture Card => m_Card;
    public UIInputField EmailInput => m_Email;
    public UIInputField ConfirmInput => m_Confirm;
    public UIButton RedeemButton => m_RedeemButton;
    /// <summary>
    /// OnOpen writes the label even when it hides it, so a value of 0 would read "$0" here without
    /// the visibility test.
    /// </summary>
    public string ValueText => m_Value.Visible ? m_Value.Text : string.Empty;
    public string Tip => m_Tip.Text;

    public static void Open(RedeemFormData data) => GameEntry.UI.OpenUIForm(AssetPath, "default", userData: data);

    protected override void BuildLayout()
    {
        var panel = RedeemUI.Popup(Root, "REDEEM", 580, 860, () => Close());
        m_Card = panel.Add(new RedeemCardPicture("CardPicture") { Placement = Placement.Top.At(0, 200).Sized(340, 204) });
        m_Card.SetPicture("pp_card");

        m_Value = UIBuild.Label(panel, "Value", string.Empty, new TextStyle(56, RedeemUI.Cash, Bold: true), Placement.Top.At(0, 350).Sized(400, 70));
        m_Value.OutlineColor = Color.White;
        m_Value.OutlineWidth = 4;
        var price = RedeemUI.Inset(panel, "Price", Placement.Top.At(0, 420).Sized(300, 52), radius: 26);
        m_PriceIcon = UIBuild.Icon(price, "PriceIcon", Icons.Coin, Placement.Left.At(30, 0).Square(40));
        m_Price = UIBuild.Label(price, "PriceText", string.Empty, new TextStyle(26, UIStyle.Text, Bold: true), Placement.Fill.At(20, 0).Sized(-70, 0));

        m_Tip = panel.Add(new UIRichText("Tip", 22, UIStyle.TextMuted) { Placement = Placement.Top.At(0, 496).Sized(500, 64) });

        m_Email = AddInput(panel, "EmailInput", 574);
        m_Confirm = AddInput(panel, "ConfirmInput", 662);
        m_RedeemButton = UIBuild.Button(panel, "RedeemButton", "REDEEM", new ButtonStyle(UIStyle.Green, Icons.Cash, FontSize: 38), Placement.Bottom.At(0, -84).Sized(380, 96), Redeem);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_Data = userData as RedeemFormData;
        success = false;
        m_RedeemButton.Interactable = !m_InFlight;
        m_Email.SetTextWithoutNotify(string.Empty);
        m_Confirm.SetTextWithoutNotify(string.Empty);
        if (m_Data == null)
            return;
        if (cardAssetNames.TryGetValue(m_Data.type, out string? picture))
            m_Card.SetPicture(picture);
        bool cardNumber = RedeemKinds.TakesCardNumber(m_Data.type);
        m_Email.PlaceholderText = cardNumber ? "Input Your Card No. Here" : "Input Your E-Mail Here";
        m_Confirm.PlaceholderText = cardNumber ? "Confirm Your Card No. Here" : "Confirm Your E-Mail Here";
        m_Tip.Text = cardNumber
            ? "This is cord id ready, Please input you <b>REAL</b> Card No. ..."
            : "This is cord id ready, Please input you <b>REAL</b> email address...";
        m_Value.Visible = m_Data.value > 0;
        m_Value.Text = string.Format(CultureInfo.InvariantCulture, "${0}", m_Data.value);
        bool payPal = m_Data.Currency == RewardItemType.PayPal;
        m_PriceIcon.Sprite = payPal ? Icons.PayPal : Icons.Coin;
        m_Price.Text = payPal
            ? string.Format(CultureInfo.InvariantCulture, "Cost ${0:0.00}", m_Data.CurrencyCost)
            : "Cost " + Economy.Money.FormatString(m_Data.CurrencyCost);
    }

    public void Redeem()
    {
        // The callback captures this local, not the field, because m_Data may hold another order
        // by the time the answer arrives.
        var data = m_Data;
        // The checks stop at the first failure, so the player sees at most one toast, and a lack
        // of funds is reported before any mistake in the boxes.
        if (data == null || !CanPay(data) || !CheckInputs(data.type))
            return;
        // Both locks are set before the request goes out, so a second tap cannot send the order
        // again and a callback that runs at once still finds them set and can release them.
        m_RedeemButton.Interactable = false;
        m_InFlight = true;
        var form = new RedeemForm();
        form.AddField(RedeemProtocol.UidField, GameEntry.account?.uid ?? string.Empty);
        form.AddField(RedeemProtocol.TypeField, data.type);
        form.AddField(RedeemProtocol.EmailField, m_Email.Text);
        RedeemUtils.Redeem(form, ok => OnRedeemed(data, ok));
    }

    /// <summary>
    /// Only compares and reserves nothing; Pay takes the amount later. A cost equal to the funds
    /// passes: 200 against a balance of 200 is accepted.
    /// </summary>
    private bool CanPay(RedeemFormData data)
    {
        switch (data.Currency)
        {
            case RewardItemType.PayPal:
                if (data.CurrencyCost > RedeemWallet.Balance)
                {
                    UIToastForm.ShowToast("No enough balance.");
                    return false;
                }
                return true;
            case RewardItemType.Money:
                if (RedeemWallet.Money < data.CurrencyCost)
                {
                    UIToastForm.ShowToast("No enough money.");
                    return false;
                }
                return true;
            // No purse can be checked for another currency, so the order is refused with a log
            // entry and no toast.
            default:
                Log.Warning("[UIRedeemForm] Redeem Unknown Currency:{0}", data.Currency);
                return false;
        }
    }

    /// <summary>
    /// Tests run from empty boxes to form to equality, so each toast names the first problem. The
    /// type picks the wording and decides whether the "@" test applies.
    /// </summary>
    private bool CheckInputs(string type)
    {
        bool cardNumber = RedeemKinds.TakesCardNumber(type);
        string first = m_Email.Text;
        string second = m_Confirm.Text;
        if (first.Length == 0 || second.Length == 0)
        {
            UIToastForm.ShowToast(cardNumber ? EmptyCardMessage : "E-mail cannot be empty.");
            return false;
        }
        // Card numbers skip this test. For an e-mail the "@" is the only thing looked for in its
        // form.
        if (!cardNumber && !first.Contains('@'))
        {
            UIToastForm.ShowToast("E-mail address invalid.");
            return false;
        }
        // An ordinal comparison, so two entries that differ only in upper and lower case count as
        // inconsistent.
        if (!string.Equals(first, second, StringComparison.Ordinal))
        {
            UIToastForm.ShowToast(cardNumber ? "The two Card No. are inconsistent." : "The two E-mail addresses are inconsistent.");
            return false;
        }
        return true;
    }

    /// <summary>
    /// Called once the service has answered. The order of steps matters: payment and the in-flight
    /// flag belong to the request and are settled first, while the rest concerns only a form that
    /// is still available.
    /// </summary>
    private void OnRedeemed(RedeemFormData data, bool ok)
    {
        // The service stored it, so the price is taken even if the player closed the form meanwhile.
        if (ok)
            Pay(data);
        // Must come before the availability test: if a closed form returned early with the flag
        // still set, the next OnOpen would keep the button locked.
        m_InFlight = false;
        if (!Available)
            return;
        m_RedeemButton.Interactable = true;
        // The form was reopened with other data meanwhile, so this answer must not show a toast
        // there or close it. The button is already unlocked for the new order.
        if (m_Data != data)
            return;
        success = ok;
        // A failure leaves the form open with its text, so the player can try again without
        // retyping.
        if (!ok)
        {
            UIToastForm.ShowToast(FailedMessage);
            return;
        }
        UIToastForm.ShowToast("Redeem success!!!");
        Close();
    }

    /// <summary>
    /// Takes the cost from the same purse that CanPay compared it with, as a negative amount.
    /// </summary>
    private static void Pay(RedeemFormData data)
    {
        if (data.Currency == RewardItemType.PayPal)
            RedeemWallet.AddBalance(-(float)data.CurrencyCost);
        else if (data.Currency == RewardItemType.Money)
            RedeemWallet.AddMoney(-data.CurrencyCost);
        // This test looks at what is redeemed, not at what it costs, so it stands apart from the
        // currency branches. The dollar value doubles as the order size's id: a value of 200 gives
        // skuId 200, which the store's list uses to find the order for its row.
        if (data.type == RedeemKinds.PayPal)
            GameEntry.account?.AddPaypayRedeemRecord(new PaypayRedeemRecord { skuId = (int)data.value, status = PaypayRedeemStatus.Processing });
    }

    private static UIInputField AddInput(UIElement panel, string name, float y)
    {
        var input = panel.Add(new UIInputField(name) { Color = Color.White, OutlineColor = RedeemUI.BoxEdge, Placement = Placement.Top.At(0, y).Sized(480, 72) });
        input.TextLabel.FontSize = 28;
        input.Placeholder.FontSize = 26;
        return input;
    }
}
