namespace com.tavrin;

/// <summary>One local PayPal order; it completes after enough videos and two waits.</summary>
public sealed class PaypayRedeemRecord
{
    public int skuId;
    public int videoCount;
    public DateTime redeemTime = DateTime.MinValue;
    public DateTime pendingTime = DateTime.MinValue;
    public PaypayRedeemStatus status;
}
