namespace Orvanta.Game.Redeem;

/// <summary>What the redeem form sells and what it costs.</summary>
public sealed class RedeemFormData : com.tavrin.UGuiForm.UGuiFormData
{
    /// <summary><see cref="RewardItemType.PayPal"/> pays from the cash-out balance, <see cref="RewardItemType.Money"/> from restaurant money.</summary>
    public RewardItemType Currency;
    public double CurrencyCost;
    /// <summary>Above 0 it is shown and, for "pp", names the order row.</summary>
    public double value;
    public string type = string.Empty;
}
