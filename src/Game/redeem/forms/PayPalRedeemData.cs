using com.tavrin;

namespace Orvanta.Game.Redeem;

/// <summary>One store row: the order size and the player's order for it, if any.</summary>
public sealed class PayPalRedeemData(PaypalRedeemSku sku, PaypayRedeemRecord? record)
{
    public PaypalRedeemSku sku { get; } = sku;
    public PaypayRedeemRecord? record { get; } = record;
}
